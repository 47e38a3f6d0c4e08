using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Jigsaw.Builder.Pipeline;

/// <summary>A digest of everything that decides what something will look like. While it stays, nothing is remade.</summary>
readonly record struct Fingerprint(string Hex)
{
    const int Length = 16;

    /// <summary>Digests byte arrays, texts, numbers, other fingerprints and sequences of these.</summary>
    public static Fingerprint Of(params object[] ingredients)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Append(hash, ingredients);
        return new(Convert.ToHexStringLower(hash.GetHashAndReset(), 0, Length));
    }

    /// <summary>Digests the builder's source files whose paths start with one of these, such as "Sounds/".</summary>
    public static Fingerprint OfCode(params string[] paths)
    {
        string[] files = [.. SourceCode.Paths.Where(file => paths.Any(path => file.StartsWith(path, StringComparison.Ordinal)))];
        if (files.Length == 0)
            throw new ArgumentException($"No source file starts with {string.Join(" or ", paths)}.", nameof(paths));
        return Of(files.Select(SourceCode.Read));
    }

    static void Append(IncrementalHash hash, object ingredient)
    {
        switch (ingredient)
        {
            case byte[] bytes:
                // The length keeps ("ab", "c") apart from ("a", "bc").
                hash.AppendData(BitConverter.GetBytes(bytes.Length));
                hash.AppendData(bytes);
                break;
            case Fingerprint fingerprint:
                Append(hash, fingerprint.Hex);
                break;
            case IConvertible value:
                Append(hash, Encoding.UTF8.GetBytes(value.ToString(CultureInfo.InvariantCulture)));
                break;
            case System.Collections.IEnumerable items:
                foreach (object item in items)
                    Append(hash, item);
                break;
            default:
                throw new ArgumentException($"A {ingredient.GetType().Name} has no fingerprint.", nameof(ingredient));
        }
    }
}
