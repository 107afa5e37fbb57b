using Screens.Common;

namespace Screens.Tests.Common;

/// <summary>A shipped content file with one change, written to a folder of its own that goes away with the test.</summary>
internal sealed class BrokenContent : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vexo-content-" + Guid.NewGuid().ToString("N"));

    public BrokenContent() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>Writes <paramref name="shipped"/> (relative to content/) with its first <paramref name="from"/> turned into <paramref name="to"/>; gives the new file's path.</summary>
    public string Write(string shipped, string from, string to)
    {
        string text = File.ReadAllText(ContentLoader.PathOf(shipped));
        int at = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the shipped {shipped} no longer has {from}");
        string path = Path.Combine(folder, Path.GetFileName(shipped));
        File.WriteAllText(path, text[..at] + to + text[(at + from.Length)..]);
        return path;
    }
}
