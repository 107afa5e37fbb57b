/*
 * Calls OpenWebsite with different addresses and checks that http and https ones reach the
 * application's list of open requests, while other schemes and an empty address add no request and
 * log exactly one warning instead.
 */
using Engine.Core;
using Engine.Logging;

namespace GameTests;

public class OpenURLTests
{
    [Theory]
    [InlineData("https://vexo.example/casino", true)]
    [InlineData("http://vexo.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("xterm -e rm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opened)
    {
        var log = new CapturedLog();
        using var rt = new Runtime(new RuntimeOptions { Log = new Logger(log) });
        var o = new GameObject("Link").AddComponent<OpenURL>();
        o.url = url;
        o.OpenWebsite();
        Assert.Equal(opened ? 1 : 0, rt.Application.OpenRequests.Count);
        Assert.Equal(opened ? 0 : 1, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
