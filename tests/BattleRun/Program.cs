using System.Globalization;
using BattleRun;
using Engine.Core;

// Prints the state hash after the scripted match. "--minus-culture" runs under a culture whose minus
// sign is U+2212 (and decimal separator a comma), to show no number of the simulation goes through text.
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
var hash = ScriptedMatch.Run(ScriptedMatch.NewWorld());
Console.WriteLine(hash.ToString(CultureInfo.InvariantCulture));
