/*
 * Checks how command-line arguments become ProgramOptions, and what the user is told when they do
 * not. Parse returns a result with Ok, Options and Error, and bad input is expected as an error
 * text and not as an exception. The data folder is checked separately by the static
 * DataDirProblem, which looks at the disk.
 */
using Desktop.Cli;

namespace Desktop.Tests.Cli;

public class OptionParserTests
{
    /// <summary>
    /// A short list of its own keeps these tests independent of the real screen catalogue. The
    /// order matters, as the error message is expected to list the names in the same order.
    /// </summary>
    private static readonly OptionParser Parser = new(new[] { "Hub", "SlotLobby", "Roulette" });

    [Fact]
    public void ReadsEveryOptionInBothForms()
    {
        // Mixes the spaced form with the equals form. The seed also shows that a value may begin
        // with a dash when it is a negative number.
        var r = Parser.Parse(new[] { "--screen", "Roulette", "--data-dir=/tmp/v", "--seed", "-42", "--frames", "60", "--screenshot", "out.png", "--dev" });
        Assert.True(r.Ok, r.Error);
        // Compares the whole set of options by value, so an option changed by mistake would fail
        // the test as well.
        Assert.Equal(new ProgramOptions { Screen = "Roulette", DataDir = "/tmp/v", Seed = -42, Frames = 60, Screenshot = "out.png", Developer = true },
            r.Options);
    }

    [Fact]
    public void NoArgumentsLeaveEveryDefault()
    {
        var r = Parser.Parse(Array.Empty<string>());
        Assert.True(r.Ok);
        Assert.Equal(new ProgramOptions(), r.Options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsRecognised(string arg) => Assert.True(Parser.Parse(new[] { arg }).Options.ShowHelp);

    /// <summary>
    /// Each expected text is a fragment of the message. The cases fix several rules: a switch such
    /// as --dev takes no value, an option name is not taken as the value of the one before it,
    /// screen names are case-sensitive, and a leading plus is refused. Numbers must fit an int, so
    /// 2147483648, one above the largest, fails. A bare .png is refused because nothing stands
    /// before the ending.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'")]
    [InlineData(new[] { "--dev=yes" }, "Unknown option '--dev=yes'")]
    [InlineData(new[] { "Hub" }, "Unknown option 'Hub'")]
    [InlineData(new[] { "--screen" }, "--screen needs a value")]
    [InlineData(new[] { "--screen", "--frames", "3" }, "--screen needs a value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--screen", "Nowhere" }, "Unknown screen 'Nowhere'")]
    [InlineData(new[] { "--screen", "hub" }, "Unknown screen 'hub'")]
    [InlineData(new[] { "--seed", "abc" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed needs a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1")]
    [InlineData(new[] { "--frames", "-5" }, "--frames needs a whole number of at least 1")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames needs a whole number of at least 1")]
    [InlineData(new[] { "--frames", "+5" }, "--frames needs a whole number of at least 1")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number of at least 1 and at most 2147483647, not '99999999999'")]
    [InlineData(new[] { "--seed", "2147483648" }, "--seed needs a whole number from -2147483648 to 2147483647, not '2147483648'")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot needs a file name ending in .png (the picture is saved as PNG), not 'shot.jpg'")]
    [InlineData(new[] { "--screenshot", "shot" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--screenshot=.png" }, "--screenshot needs a file name ending in .png")]
    public void BadOptionsSayWhatIsWrong(string[] args, string expected)
    {
        var r = Parser.Parse(args);
        Assert.False(r.Ok);
        Assert.Contains(expected, r.Error);
    }

    /// <summary>
    /// The ending is compared without regard to case, and the name may include a folder.
    /// </summary>
    [Theory]
    [InlineData("shot.PNG")]
    [InlineData("pictures/shot.png")]
    public void AScreenshotNameEndingInPngIsTaken(string name) => Assert.True(Parser.Parse(new[] { "--screenshot", name }).Ok);

    [Fact]
    public void ADataFolderThatIsAFileIsRefusedAndAMissingOneIsNot()
    {
        // GetTempFileName also creates the file, so the path really is a file when it is checked.
        string file = Path.GetTempFileName();
        try
        {
            Assert.Contains($"Option --data-dir needs a folder, and '{file}' is a file", OptionParser.DataDirProblem(file));
            // Null means no problem: a folder that does not exist yet is accepted, and so is
            // leaving the option out.
            Assert.Null(OptionParser.DataDirProblem(Path.Combine(Path.GetTempPath(), "vexo-missing-" + Guid.NewGuid().ToString("N"))));
            Assert.Null(OptionParser.DataDirProblem(null));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void UnknownScreenListsTheScreensThereAre()
    {
        var r = Parser.Parse(new[] { "--screen", "Nowhere" });
        Assert.Contains("Hub, SlotLobby, Roulette", r.Error);
    }
}
