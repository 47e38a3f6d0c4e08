/*
 * Keeps a decrypted copy of all entries in memory and an encrypted one in SQLite. The constructor
 * derives the keys, checks them against a stored proof and reads every row, so that later reads
 * need no disk. A change goes into memory first and marks its name as unwritten;
 * WriteUnlessGrouped then writes the marked names in one transaction, at once or when the
 * outermost group ends. One lock guards the memory, the group count and the connection after
 * construction.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Jigsaw.Game.Core.Storage;

/// <summary>
/// Named texts in an SQLite file that shows neither names nor values. A row's id is a keyed digest of the name, and its
/// content is the name and the value under AES-GCM. A write survives a killed process once it returns. Safe on any thread.
/// </summary>
public sealed class EncryptedStore : IDisposable
{
    public const string FileName = "values.db";

    const int KeyBytes = 32;
    /// <summary>
    /// A row's content is the nonce, then the tag, then the ciphertext, so these sizes are part of
    /// the file format.
    /// </summary>
    const int NonceBytes = 12;
    const int TagBytes = 16;

    readonly Lock gate = new();
    readonly Dictionary<string, string> values = [];
    /// <summary>
    /// Names whose row lags behind memory. Only the name is kept, so several changes to it in a
    /// group cost one write, of the last value.
    /// </summary>
    readonly HashSet<string> unwritten = [];
    readonly SqliteConnection connection;
    readonly byte[] idKey;
    readonly AesGcm cipher;
    /// <summary>
    /// Counted for the whole store, not per thread: a group opened on one thread also holds back
    /// the writes of others.
    /// </summary>
    int openGroups;
    bool hasFailed;

    /// <summary>Opens the store in the folder, or makes a new one.</summary>
    /// <exception cref="InvalidDataException">The store has another key or is damaged.</exception>
    public EncryptedStore(string folder, string cryptKey)
    {
        Directory.CreateDirectory(folder);
        connection = SqliteTool.OpenChecked(Path.Combine(folder, FileName));
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            // An empty schema means a new file. Tables and header are created in this same
            // transaction, so a start that dies before the commit leaves a file that counts as new
            // again.
            bool isNew = Query("SELECT name FROM sqlite_master") is [];
            (byte[] salt, byte[]? proof) = isNew ? (RandomNumberGenerator.GetBytes(KeyBytes), null) : ReadHeader();

            byte[] Derive(ReadOnlySpan<byte> purpose) =>
                HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(cryptKey), KeyBytes, salt, purpose.ToArray());
            // The purpose text makes each derived key different although secret and salt are the
            // same. Changing a purpose, or the salt, makes existing stores unreadable.
            idKey = Derive("ids"u8);
            cipher = new AesGcm(Derive("contents"u8), TagBytes);

            // Comparing proofs first tells a wrong key apart from damaged rows, which would both
            // fail to decrypt.
            if (proof == null)
                CreateTables(salt, Derive("proof"u8));
            else if (proof.SequenceEqual(Derive("proof"u8)))
                ReadEntries();
            else
                throw new InvalidDataException("it was made with another \"cryptKey\" setting");
            transaction.Commit();
        }
        catch
        {
            // A constructor that throws gives its caller nothing to dispose, so the connection has
            // to be closed here.
            connection.Dispose();
            throw;
        }
    }

    public string[] Names
    {
        get
        {
            lock (gate)
                return [.. values.Keys];
        }
    }

    /// <summary>
    /// Null means that the name is absent; an empty text is a value like any other.
    /// </summary>
    public string? Get(string name)
    {
        lock (gate)
            return values.GetValueOrDefault(name);
    }

    /// <summary>Stores the value; null removes the name.</summary>
    /// <exception cref="SqliteException">The disk refused. No later write is tried, since it might rest on the lost one.</exception>
    public void Set(string name, string? value)
    {
        lock (gate)
        {
            // Also covers removing a name that is not there, as both sides are then null.
            if (values.GetValueOrDefault(name) == value)
                return;
            if (value == null)
                values.Remove(name);
            else
                values[name] = value;
            unwritten.Add(name);
            WriteUnlessGrouped();
        }
    }

    /// <summary>Holds writes back until the matching <see cref="EndGroup"/>, which stores all of them or none. Groups nest.</summary>
    public void BeginGroup()
    {
        lock (gate)
            openGroups++;
    }

    /// <summary>
    /// Each BeginGroup needs its EndGroup even when the work between them fails, or later changes
    /// stay in memory only.
    /// </summary>
    public void EndGroup()
    {
        lock (gate)
        {
            openGroups--;
            WriteUnlessGrouped();
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            // Runs at once, even inside a group, because VACUUM cannot run in a transaction. The
            // header stays, so the keys remain valid. Names still marked as unwritten have no
            // value afterwards and merely delete rows that are already gone.
            Execute("DELETE FROM entries; VACUUM");
            values.Clear();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
            cipher.Dispose();
        }
    }

    static InvalidDataException Damaged(Exception? cause = null) => new("it is damaged", cause);

    void WriteUnlessGrouped()
    {
        if (openGroups > 0 || unwritten.Count == 0 || hasFailed)
            return;
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            foreach (string name in unwritten)
                WriteEntry(name);
            transaction.Commit();
            // Only after the commit: when a write throws, the transaction rolls back and the names
            // stay marked.
            unwritten.Clear();
        }
        catch (SqliteException)
        {
            hasFailed = true;
            throw;
        }
    }

    void WriteEntry(string name)
    {
        // The digest is the same each time for one name, so its row can be found again without the
        // name being readable in the file.
        byte[] id = HMACSHA256.HashData(idKey, MemoryMarshal.AsBytes(name.AsSpan()));
        if (values.TryGetValue(name, out string? value))
            Execute("REPLACE INTO entries VALUES (@id, @content)", new() { ["@id"] = id, ["@content"] = Seal(id, name, value) });
        else
            Execute("DELETE FROM entries WHERE id = @id", new() { ["@id"] = id });
    }

    void CreateTables(byte[] salt, byte[] proof) => Execute(
        """
        CREATE TABLE header (salt BLOB NOT NULL, proof BLOB NOT NULL);
        CREATE TABLE entries (id BLOB PRIMARY KEY, content BLOB NOT NULL);
        INSERT INTO header VALUES (@salt, @proof)
        """,
        new() { ["@salt"] = salt, ["@proof"] = proof });

    (byte[] Salt, byte[]? Proof) ReadHeader() =>
        Query("SELECT salt, proof FROM header") is [var row] && (row["salt"], row["proof"]) is (byte[] salt, byte[] proof)
            ? (salt, proof)
            : throw Damaged();

    void ReadEntries()
    {
        foreach (Dictionary<string, object> row in Query("SELECT id, content FROM entries"))
        {
            // Anything of 28 bytes or less has no ciphertext after nonce and tag, and is refused
            // before it is sliced.
            if ((row["id"], row["content"]) is not (byte[] id, byte[] { Length: > NonceBytes + TagBytes } content))
                throw Damaged();
            (string name, string value) = Unseal(id, content);
            values[name] = value;
        }
    }

    // The text is sealed as raw UTF-16, the name's length first, so that any string comes back exactly.
    byte[] Seal(byte[] id, string name, string value)
    {
        // Name "ab" with value "xyz" becomes the six characters 2, a, b, x, y, z: 12 bytes, and 40
        // with nonce and tag. The length must fit one character, so a name over 65535 characters
        // throws an OverflowException.
        ReadOnlySpan<byte> plain = MemoryMarshal.AsBytes((checked((char)name.Length) + name + value).AsSpan());
        byte[] content = new byte[NonceBytes + TagBytes + plain.Length];
        Span<byte> nonce = content.AsSpan(0, NonceBytes);
        // AES-GCM must not repeat a nonce under one key, so each sealing draws a new one, even for
        // an unchanged value.
        RandomNumberGenerator.Fill(nonce);
        cipher.Encrypt(nonce, plain, content.AsSpan(NonceBytes + TagBytes), content.AsSpan(NonceBytes, TagBytes), id);
        return content;
    }

    (string Name, string Value) Unseal(byte[] id, ReadOnlySpan<byte> content)
    {
        Span<byte> plain = new byte[content.Length - NonceBytes - TagBytes];
        try
        {
            // The id is authenticated along with the content, so a content copied into another row
            // fails here just as an altered one does.
            cipher.Decrypt(content[..NonceBytes], content[(NonceBytes + TagBytes)..], content.Slice(NonceBytes, TagBytes), plain, id);
        }
        catch (CryptographicException error)
        {
            throw Damaged(error);
        }
        ReadOnlySpan<char> text = MemoryMarshal.Cast<byte, char>(plain);
        // In the example above this is 2: the name is characters 1 and 2, and the value starts at
        // 3.
        int nameLength = text[0];
        return (new(text.Slice(1, nameLength)), new(text[(1 + nameLength)..]));
    }

    /// <summary>
    /// The connection gives a new command its open transaction, so calls made between
    /// BeginTransaction and Commit belong to it.
    /// </summary>
    void Execute(string sql, Dictionary<string, object>? parameters = null)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.ExecuteSqlNonQuery(sql, parameters);
    }

    Dictionary<string, object>[] Query(string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        return command.ExecuteSql(sql)!.ResultsInDictionaries();
    }
}
