using System.Security.Cryptography;
using System.Text;

namespace BrineWold.Shell;

/// <summary>
/// A salted PBKDF2 hash of a secret word, in the text form the settings file keeps:
/// "pbkdf2-sha256$iterations$salt$hash" with salt and hash in Base64. The build carries only
/// these hashes, never the words themselves.
/// </summary>
public static class WordHash
{
    public const string Scheme = "pbkdf2-sha256";
    public const int DefaultIterations = 600_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>Hashes a word with a fresh random salt (used by whoever picks new tester words).</summary>
    public static string Create(string word, int iterations = DefaultIterations)
    {
        ArgumentNullException.ThrowIfNull(word);
        ArgumentOutOfRangeException.ThrowIfLessThan(iterations, 1);
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(word, salt, iterations, HashBytes);
        return $"{Scheme}${iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    /// <summary>
    /// True when <paramref name="candidate"/> is the word behind <paramref name="encoded"/>.
    /// The final comparison takes the same time wherever the bytes differ; a malformed or
    /// empty hash matches nothing.
    /// </summary>
    public static bool Matches(string? encoded, string? candidate)
    {
        if (candidate is null || !TryDecode(encoded, out var iterations, out var salt, out var expected))
            return false;
        var actual = Derive(candidate, salt, iterations, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    /// <summary>True when the text is a hash this class can check.</summary>
    public static bool IsWellFormed(string? encoded) => TryDecode(encoded, out _, out _, out _);

    private static bool TryDecode(string? encoded, out int iterations, out byte[] salt, out byte[] hash)
    {
        iterations = 0;
        salt = hash = [];
        if (string.IsNullOrWhiteSpace(encoded))
            return false;
        var parts = encoded.Trim().Split('$');
        if (parts.Length != 4 || parts[0] != Scheme)
            return false;
        // An absurd iteration count in a hand-edited file must not hang the login button.
        if (!int.TryParse(parts[1], System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out iterations)
            || iterations < 1 || iterations > 10_000_000)
            return false;
        try
        {
            salt = Convert.FromBase64String(parts[2]);
            hash = Convert.FromBase64String(parts[3]);
        }
        catch (FormatException)
        {
            return false;
        }
        return salt.Length >= 8 && hash.Length >= 16;
    }

    private static byte[] Derive(string word, byte[] salt, int iterations, int length) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(word), salt, iterations, HashAlgorithmName.SHA256, length);
}
