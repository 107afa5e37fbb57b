using Screens;
using Desktop.App;
using Desktop.Cli;

namespace Desktop;

public static class Program
{
    public const int ExitBadOption = 2;

    public static int Main(string[] args)
    {
        var names = Screens.ScreenCatalog.Build().Entries.Select(e => e.Name);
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
