using CodeGen;
using CodeGen.Config;
using Game.Lockstep;

// CodeGen <generate|hide|build|outline> <config.json>: describes the game assembly's types by
// reflection; relative paths of the configuration start at the current folder.
if (args.Length != 2 || args[0] is not ("generate" or "hide" or "build" or "outline"))
{
    Console.Error.WriteLine("usage: CodeGen <generate|hide|build|outline> <config.json>");
    return 2;
}
var driver = new EditorBaseCodeGenerator(
    GenInfo.Load(args[1]), typeof(INeedBackup).Assembly.GetTypes(), Define.BaseDirectory, Console.Out);
switch (args[0])
{
    case "generate":
        driver.GenerateCodeNodeData(false, []);
        Console.WriteLine($"wrote {driver.OutputFilePath} ({driver.LastGenerator!.AllGeneratedTypes.Count} types)");
        break;
    case "hide":
        driver.HideGenerateCodes(true);
        break;
    case "build":
        driver.BuildProject();
        break;
    default:
        Console.Write(driver.PrintOutline());
        break;
}
return 0;
