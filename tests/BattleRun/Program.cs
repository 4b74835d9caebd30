using System.Globalization;
using BattleRun;
using Engine.Core;

// Prints the state hash after the scripted match, or with "--replay FOLDER NAME" the hash of every tick
// of that record's replay, one a line; "--write-record FOLDER NAME TICKS" writes the scripted record there. "--minus-culture" runs under a culture whose minus sign is U+2212
// (and decimal separator a comma), to show no number of the simulation goes through text.
if (args.Contains("--minus-culture"))
{
    var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
    culture.NumberFormat.NegativeSign = "\u2212";
    culture.NumberFormat.NumberDecimalSeparator = ",";
    CultureInfo.DefaultThreadCurrentCulture = culture;
    CultureInfo.CurrentCulture = culture;
}
Log.MinimumLevel = LogLevel.Warning;
_ = new HeadlessHost();
var write = Array.IndexOf(args, "--write-record");
if (write >= 0 && write + 3 < args.Length)
{
    ScriptedRecord.Write(new FolderWorldHost(args[write + 1]), args[write + 2], int.Parse(args[write + 3], CultureInfo.InvariantCulture));
    return 0;
}
var replay = Array.IndexOf(args, "--replay");
if (replay >= 0 && replay + 2 < args.Length)
{
    var world = RecordReplay.Start(new FolderWorldHost(args[replay + 1]), args[replay + 2]);
    if (world.ReplayError is { } error)
    {
        Console.Error.WriteLine(error);
        return 1;
    }
    foreach (var hash in RecordReplay.Run(world))
    {
        Console.WriteLine(hash.ToString(CultureInfo.InvariantCulture));
    }
    return 0;
}
var final = ScriptedMatch.Run(ScriptedMatch.NewWorld());
Console.WriteLine(final.ToString(CultureInfo.InvariantCulture));
return 0;
