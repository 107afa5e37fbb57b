using Screens;
using Desktop.App;
using Desktop.Cli;

namespace Desktop;

public static class Program
{
    public const int ExitBadOption = 2;

    private static IEnumerable<string> ScreenNames()
    {
        foreach (var entry in Screens.ScreenCatalog.Build().Entries) yield return entry.Name;
    }

    public static int Main(string[] args)
    {
        App.StartupTimes.Mark("start");
        var names = ScreenNames();
        var result = new OptionParser(names).Parse(args);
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
