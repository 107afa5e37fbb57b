using Screens;
using Desktop.App;
using Desktop.Cli;

namespace Desktop;

public static class Program
{
    public const int ExitBadOption = 2;

    public static int Main(string[] args)
    {
        App.StartupTimes.Mark("start");
        NativeHeap.ReturnLargeBlocks();
        // A named screen is checked against the screen list as the window opens (building the list takes a while).
        var result = new OptionParser(null).Parse(args);
        if (result.Ok && OptionParser.DataDirProblem(result.Options.DataDir) is { } dataDirProblem) result = result with { Error = dataDirProblem };
        if (!result.Ok)
        {
            Console.Error.WriteLine(result.Error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionParser.Usage);
            return ExitBadOption;
        }
        if (result.Options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        return GameHost.Run(result.Options);
    }
}
