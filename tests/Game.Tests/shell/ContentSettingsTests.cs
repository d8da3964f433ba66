/*
 * Checks where downloadable content is fetched from and which request paths the content server
 * accepts. The first test writes an optional config file into a fresh data folder and resolves the
 * address from it and the arguments; the second feeds raw request paths to the server's name
 * filter.
 */
using Managers;
using Tessel.ContentServer;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Shell;

public class ContentSettingsTests
{
    /// <summary>
    /// A bad value falls through to the next source. "not an address" is refused, then the config's
    /// javascript address too, which leaves the shipped folder. A missing final slash is added, as
    /// in the 9000 case.
    /// </summary>
    [Theory]
    // argument, config file text, expected base (null: the shipped folder)
    [InlineData(null, null, null)]
    [InlineData("http://127.0.0.1:9000/tesselmahjong", null, "http://127.0.0.1:9000/tesselmahjong/")]
    [InlineData("https://cdn.example.org/tesselmahjong/", """{"contentUrl":"http://other/"}""", "https://cdn.example.org/tesselmahjong/")]
    [InlineData(null, """{"contentUrl":"http://10.0.0.2/tesselmahjong/"}""", "http://10.0.0.2/tesselmahjong/")]
    [InlineData("ftp://host/x/", null, null)]
    [InlineData("not an address", """{"contentUrl":"javascript:alert(1)"}""", null)]
    [InlineData("http://host/x/?a=1", "{broken", null)]
    [InlineData(null, """{"contentUrl":7}""", null)]
    public void TheArgumentWinsThenTheConfigFileThenTheShippedFolder(string? argument, string? config, string? expected)
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "tessel-tests", Guid.NewGuid().ToString("N")));
        if (config != null) File.WriteAllText(Path.Combine(folder.Path, ContentSettings.ConfigFileName), config);
        // An unrelated option comes first, so the address must be found by its name and not by its
        // position.
        string[] args = argument == null ? ["--size", "800x600"] : ["--size", "800x600", ContentSettings.ArgumentName, argument];

        var settings = ContentSettings.FromArguments(args, folder);

        Assert.Equal(expected ?? ContentSettings.DefaultAddress(), settings.BaseAddress);
        Assert.EndsWith("/", settings.BaseAddress);
    }

    /// <summary>
    /// Escaped separators are refused as plain ones are, and null means there is no file to answer
    /// with.
    /// </summary>
    [Theory]
    [InlineData("/tesselmahjong/journey_1.ab", "journey_1.ab")]
    [InlineData("/JouneyList.json", "JouneyList.json")]
    [InlineData("/tesselmahjong/..%2F..%2Fetc%2Fpasswd", null)]
    [InlineData("/tesselmahjong/a/b.ab", null)]
    [InlineData("/tesselmahjong/..", null)]
    [InlineData("/tesselmahjong/", null)]
    public void TheServerOnlyAnswersPlainNames(string requestPath, string? expected) =>
        Assert.Equal(expected, ContentServerHost.FileNameOf(requestPath));
}
