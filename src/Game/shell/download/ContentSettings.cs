using System.Text.Json;
using Tessel.Engine.Services;

namespace Managers;

/// <summary>
/// Where the game's downloadable content comes from. The base address is a setting: the
/// <c>--content-url</c> argument wins, then the "content.json" file in the data folder
/// (<c>{"contentUrl":"http://…/tesselmahjong/"}</c>), then the content folder shipped beside the game.
/// Only absolute http, https and file addresses are taken; anything else falls back to the shipped folder.
/// </summary>
public sealed class ContentSettings
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string ConfigFileName = "content.json";

    /// <summary>The command-line option that sets the base address.</summary>
    public const string ArgumentName = "--content-url";

    private string? baseAddress;

    public static ContentSettings Instance => GameContext.Current.Get<ContentSettings>();

    /// <summary>The base address, always ending with "/": a file name is appended to it.</summary>
    public string BaseAddress
    {
        get => baseAddress ??= Resolve(null, GameContext.Current.Services.DataFolder);
        set => baseAddress = Normalize(value) ?? DefaultAddress();
    }

    /// <summary>The remote address of one content file.</summary>
    public string RemoteAddress(string fileName) => BaseAddress + Uri.EscapeDataString(fileName);

    /// <summary>Settings from the host's arguments and data folder.</summary>
    public static ContentSettings FromArguments(IReadOnlyList<string> args, IDataFolder dataFolder)
    {
        string? fromArgs = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == ArgumentName && i + 1 < args.Count) fromArgs = args[++i];
            else if (arg.StartsWith(ArgumentName + "=", StringComparison.Ordinal)) fromArgs = arg[(ArgumentName.Length + 1)..];
        }
        return new ContentSettings { baseAddress = Resolve(fromArgs, dataFolder) };
    }

    /// <summary>The shipped content folder as a file address.</summary>
    public static string DefaultAddress() =>
        new Uri(Path.Combine(AppContext.BaseDirectory, "content") + Path.DirectorySeparatorChar).AbsoluteUri;

    private static string Resolve(string? fromArgs, IDataFolder dataFolder) =>
        Normalize(fromArgs) ?? Normalize(ReadConfig(dataFolder)) ?? DefaultAddress();

    private static string? ReadConfig(IDataFolder dataFolder)
    {
        try
        {
            var path = Path.Combine(dataFolder.Path, ConfigFileName);
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("contentUrl", out var url)
                && url.ValueKind == JsonValueKind.String
                ? url.GetString()
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>An absolute http/https/file address ending with "/", or null when the text is not one.</summary>
    internal static string? Normalize(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeFile) return null;
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment)) return null;
        var text = uri.AbsoluteUri;
        return text.EndsWith('/') ? text : text + "/";
    }
}
