using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Starts the built program (VexoCasino.dll beside the tests) as a player would, and collects what it printed.</summary>
public static class ProgramRunner
{
    public const int NoWindowExitCode = 3;

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "VexoCasino.dll");

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>The program ran but could not open a window (a display that refuses us, or no OpenGL 3.3).</summary>
        public bool NoWindow => ExitCode == NoWindowExitCode && Errors.Contains("Cannot open a window", StringComparison.Ordinal);
    }

    public static Result Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    /// <summary>Runs the program with these environment variables set besides the test's own.</summary>
    public static Result Run(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Run(environment, TimeSpan.FromMinutes(2), args);

    /// <summary>Runs the program with these environment variables set, killing it when it runs longer than <paramref name="timeout"/>.</summary>
    public static Result Run(IReadOnlyDictionary<string, string> environment, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(ProgramPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
