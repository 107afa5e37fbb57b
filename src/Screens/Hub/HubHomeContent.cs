using Screens.Common;
using static Screens.Common.ContentLoader;

namespace Screens.Hub;

/// <summary>The home screen as authored in content/hub/home.json: the project's web page.</summary>
public sealed record HubHomeContent(Uri Website)
{
    public const string File = "hub/home.json";

    /// <summary>The home screen of <paramref name="file"/>, or null with <paramref name="refusal"/> set.</summary>
    public static HubHomeContent? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (HomeFile f) => Build(f), out refusal);

    private static HubHomeContent Build(HomeFile f)
    {
        string text = Required(f.Website, "website");
        // Only a web page: anything else handed to the desktop could start a program.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) ||
            (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps) || address.Host.Length == 0)
            throw Fail("website", $"\"{text}\" is not an http or https address");
        return new HubHomeContent(address);
    }

    internal sealed record HomeFile(string? Website);
}
