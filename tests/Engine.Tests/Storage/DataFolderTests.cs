/*
 * Checks how the data folder is chosen: the given folder first, then the environment variable,
 * then a VexoCasino folder under the user's data folder. Each test passes its candidates through
 * one helper, which feeds them to DataFolder.Resolve as plain arguments. The paths lie under a
 * TempFolder that is disposed after each test.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The lookup answers for VEXO_DATA_DIR alone and gives null for other names, so a variable set
    /// on the test machine cannot change a result.
    /// </summary>
    private string Resolve(string? overrideDir, string? environment, string localAppData) =>
        DataFolder.Resolve(overrideDir, name => name == "VEXO_DATA_DIR" ? environment : null, localAppData);

    [Fact]
    public void TheGivenFolderWinsOverTheEnvironmentAndTheUserFolder()
    {
        var given = folder.File("given");
        Assert.Equal(given, Resolve(given, folder.File("env"), folder.File("home")));
    }

    [Fact]
    public void TheEnvironmentWinsOverTheUserFolder()
    {
        var env = folder.File("env");
        Assert.Equal(env, Resolve(null, env, folder.File("home")));
    }

    /// <summary>
    /// Empty and whitespace-only text must count as not given, for the argument and the variable
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("  ", " ")]
    public void WithoutEitherTheUserDataFolderIsUsed(string? given, string? env)
    {
        var home = folder.File("home");
        Assert.Equal(Path.Combine(home, "VexoCasino"), Resolve(given, env, home));
    }

    [Fact]
    public void TheFolderIsCreatedWhenMissing()
    {
        var deep = Path.Combine(folder.Path, "a", "b");
        var dir = Resolve(deep, null, folder.Path);
        Assert.True(Directory.Exists(dir));
        Assert.Equal(Path.Combine(dir, "vexo.db"), DataFolder.StoreFile(dir));
        Assert.Equal(Path.Combine(dir, "vexo.log"), DataFolder.LogFile(dir));
    }

    [Fact]
    public void ARelativeFolderIsMadeAbsolute()
    {
        var target = folder.File("rel");
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, target);
        // Guards the test itself: with a rooted path here, the last assertion would pass without
        // any conversion.
        Assert.False(Path.IsPathRooted(relative));
        Assert.Equal(target, Resolve(relative, null, folder.Path));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedIsStillReturned()
    {
        // A plain file stands where a parent folder would be needed, so creating the folder must
        // fail; Resolve still returns the path and does not throw.
        var blocker = folder.File("plainfile");
        File.WriteAllText(blocker, "x");
        var dir = Path.Combine(blocker, "data");
        Assert.Equal(dir, Resolve(dir, null, folder.Path));
    }
}
