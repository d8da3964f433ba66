using System.Reflection;

namespace Utils;

/// <summary>
/// The scrambler of the feature files: every UTF-16 code unit is combined by exclusive-or with
/// the key unit at the same index modulo the key length. Applying it twice restores the text.
/// The key is a build setting (the <c>SaveScrambleKey</c> MSBuild property, carried into the
/// assembly's metadata), so it is chosen in one place and never spread through the code.
/// </summary>
public static class StoreUtils
{
    /// <summary>Length every key must have.</summary>
    public const int KeyLength = 12;

    /// <summary>Name of the assembly metadata entry that carries the key.</summary>
    public const string KeyMetadataName = "SaveScrambleKey";

    private static readonly string secretKey = ReadKey();

    /// <summary>Scrambles or unscrambles <paramref name="text"/> with the build's key.</summary>
    public static string Encrypt(string text) => Encrypt(text, secretKey);

    /// <summary>Scrambles or unscrambles <paramref name="text"/> with <paramref name="key"/>.</summary>
    public static string Encrypt(string text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentException.ThrowIfNullOrEmpty(key);
        return string.Create(text.Length, (text, key), static (span, state) =>
        {
            var (source, k) = state;
            for (var i = 0; i < span.Length; i++) span[i] = (char)(source[i] ^ k[i % k.Length]);
        });
    }

    /// <summary>A valid key: exactly twelve printable ASCII characters.</summary>
    public static bool IsValidKey(string? key) =>
        key is { Length: KeyLength } && key.All(c => c >= 0x20 && c < 0x7f);

    private static string ReadKey()
    {
        var key = typeof(StoreUtils).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == KeyMetadataName)?.Value;
        // A build without a valid key must not write files that no later build can read back.
        return IsValidKey(key)
            ? key!
            : throw new InvalidOperationException("The build setting SaveScrambleKey must be 12 printable ASCII characters.");
    }
}
