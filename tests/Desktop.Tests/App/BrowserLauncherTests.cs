/*
 * Checks which addresses BrowserLauncher agrees to open: http and https pass, other schemes and
 * relative addresses do not. Open is called here with refused addresses alone, so running the
 * tests starts no browser.
 */
using Desktop.App;

namespace Desktop.Tests.App;

public class BrowserLauncherTests
{
    [Theory]
    [InlineData("https://example.com/vexo", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/a", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opened) =>
        Assert.Equal(opened, BrowserLauncher.IsOpenable(new Uri(address)));

    /// <summary>
    /// Uri.Scheme throws on a relative Uri, so IsOpenable has to deal with this case before it
    /// looks at the scheme.
    /// </summary>
    [Fact]
    public void ARelativeAddressIsRefused() =>
        Assert.False(BrowserLauncher.IsOpenable(new Uri("shop/coins", UriKind.Relative)));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public async Task ARefusedAddressIsReportedAsNotOpenedAtOnceAndSaysWhy(string address)
    {
        var opened = BrowserLauncher.Open(new Uri(address));
        // Checked before the await, which would otherwise hide a task that was still running.
        Assert.True(opened.IsCompleted);
        Assert.Contains("only http and https addresses are opened", await opened);
    }
}
