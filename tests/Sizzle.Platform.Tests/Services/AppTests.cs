/*
 * Checks which links the app agrees to open and how it would start the browser. A handler that
 * just records the link takes the place of the real launch, so no test opens anything.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;

namespace Sizzle.Platform.Tests.Services;

public sealed class AppTests
{
    private readonly List<string> opened = new();

    public AppTests()
    {
        ProcessState.ResetAll();
        Log.Quiet = true;
        // Set after the reset, so that the reset cannot undo it.
        App.OpenUrlHandler = opened.Add;
    }

    [Theory]
    [InlineData("https://example.com/privacy")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://example.com/app/com.sizzle.game?x=1&y=$(id);rm")]
    public void OpensAbsoluteHttpLinksAsGiven(string url)
    {
        Assert.True(App.OpenUrl(url));

        // The link arrives unchanged: no slash is added after the host and HTTPS stays in
        // capitals.
        Assert.Equal(new[] { url }, opened);
        Assert.Empty(Log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("example.com/privacy")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("-https://example.com")]
    [InlineData("http://")]
    public void RefusesAnythingElseWithALogLine(string url)
    {
        Assert.False(App.OpenUrl(url));

        Assert.Empty(opened);
        // A refusal leaves exactly one log line, and the handler is not called.
        Assert.Contains("refused", Assert.Single(Log.Lines));
    }

    [Fact]
    public void BrowserIsStartedWithoutShellAndWithTheLinkAsOneArgument()
    {
        const string url = "https://example.com/a?b=1&c=`id`;echo";

        var start = App.StartInfoFor(url);

        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // Without a shell, an entry of ArgumentList reaches the program as one argument, so &, ;
        // and backquotes stay plain text.
        Assert.Equal(new[] { url }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }
}
