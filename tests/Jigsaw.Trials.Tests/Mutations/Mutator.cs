using System.Text;

namespace Jigsaw.Trials.Tests.Mutations;

/// <summary>Damages data as a failing disk would, or as a careless or hostile server.</summary>
/// <param name="outside">A folder in which the game has no business.</param>
sealed class Mutator(int seed, string outside)
{
    // Headers and lengths are at the start, where damage matters most.
    const int HeadBytes = 64;

    static readonly IReadOnlyList<int> OddNumbers = [0, 1, 2, -1, 7, 12, 50, 255, 432, 16_002, 65_536, int.MaxValue, int.MinValue];

    readonly Random random = new(seed);

    readonly IReadOnlyList<string> oddTexts =
    [
        "", " ", "*", "_", "\"", "\0", "{9}", "{", "<size=99999>", "NaN", "1e39", "0.5", "99999999999", "null", "Version", "int",
        "00010101", "99991231", "20261399", "local", "daily_local", "ImagePackageConfig", "MilestoneTableNormal", new('9', 5000),
        ".", "..", "../..", "../escape", "..\\escape", "LocalConfig/../..", outside, $"{outside}/escape", "file:///dev/zero",
        "../ZKSQLite", "../ZKUserFileData/values.db", $"../{MutationRound.Bystander}", MutationRound.Bystander,
    ];

    /// <summary>What has been done to texts, for the report of a failure.</summary>
    public List<string> Notes { get; } = [];

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public IEnumerable<T> Shuffled<T>(IEnumerable<T> items) => items.OrderBy(_ => random.Next());

    public bool OneIn(int times) => random.Next(times) == 0;

    /// <summary>The bytes after a few changes, and never the same bytes.</summary>
    public byte[] Bytes(byte[] original) => Repeat(original, ChangeBytes, (one, other) => one.SequenceEqual(other));

    /// <summary>A table, or a single value, after a few changes of its cells, lines or characters.</summary>
    public string Text(string original) => Repeat(original, ChangeText, string.Equals);

    T Repeat<T>(T original, Func<T, T> change, Func<T, T, bool> same)
    {
        T result = change(original);
        while (same(result, original) || OneIn(2))
            result = change(result);
        return result;
    }

    byte[] ChangeBytes(byte[] bytes)
    {
        int at = random.Next(OneIn(2) ? Math.Min(bytes.Length, HeadBytes) : bytes.Length);
        byte[] noise = new byte[random.Next(1, 9)];
        random.NextBytes(noise);
        return random.Next(10) switch
        {
            0 => bytes[..at],
            1 => Splice(noise.Length, []),
            2 => Splice(0, noise),
            3 => Splice(noise.Length, noise),
            4 => Splice(sizeof(int), BitConverter.GetBytes(Pick(OddNumbers))),
            _ => Splice(1, [(byte)(bytes.ElementAtOrDefault(at) ^ 1 << random.Next(8))]),
        };

        byte[] Splice(int removed, byte[] added) =>
            [.. bytes.AsSpan(0, at), .. added, .. bytes.AsSpan(Math.Min(at + removed, bytes.Length))];
    }

    string ChangeText(string text)
    {
        List<string> lines = [.. text.Split('\n')];

        // The rows at the top are those that the game is sure to use.
        int row = random.Next(OneIn(2) ? Math.Min(lines.Count, 8) : lines.Count);
        string before = lines[row];
        lines[row] = random.Next(10) switch
        {
            0 => "",
            1 => Pick(lines),
            2 => Encoding.Latin1.GetString(ChangeBytes(Encoding.Latin1.GetBytes(before))),
            _ => ChangeCell(before),
        };
        int same = before.AsSpan().CommonPrefixLength(lines[row]);
        Notes.Add($"  line {row}, from column {same}: {Shorten(before[same..])}  =>  {Shorten(lines[row][same..])}");
        return string.Join('\n', OneIn(20) ? lines[..(row + 1)] : lines);

        static string Shorten(string line) => line[..Math.Min(line.Length, 60)].Replace("\0", "\\0");
    }

    string ChangeCell(string line)
    {
        string[] cells = line.Split(',');
        cells[random.Next(cells.Length)] = OneIn(2) ? $"{Pick(OddNumbers)}" : Pick(oddTexts);
        return string.Join(',', cells);
    }
}
