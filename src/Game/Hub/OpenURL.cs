using Engine.Core;

/// <summary>Opens the configured web address in the system browser (bound to a button).</summary>
public sealed class OpenURL : Component
{
    public string url = "";

    public void OpenWebsite()
    {
        // Only web pages: anything else handed to the desktop could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) ||
            (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"OpenURL refused \"{url}\": only http and https addresses are opened.");
            return;
        }
        Runtime.Application.OpenUrl(address);
    }
}
