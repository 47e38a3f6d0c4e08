using System.Text;

namespace Jigsaw.Engine.Assets;

/// <summary>A table, a document or any other file, as it was stored.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; private set; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);

    protected override void Release() => Bytes = [];
}
