using System.Xml.Linq;

namespace Jigsaw.Game.Content.Webp;

/// <summary>Turns WebP bytes into textures, and cuts sprites from WebP sheets that a property list of frames describes.</summary>
public sealed class WebpTool : MonoSingleton<WebpTool>
{
    internal const string TemplateName = "WebpTest";
    const string PictureName = "dog1b";

    readonly Dictionary<string, Sprite> _webpSprite = [];
    readonly Dictionary<string, Texture> _webpTexture2D = [];

    public SceneObject? _tmpobj { get; private set; }

    /// <summary>The template texture. Every texture has the same format here, so decoding needs nothing from it.</summary>
    public Texture? _tmpTex { get; private set; }

    public void LoadWebpCompelet()
    {
        _tmpobj = AssetManager.GetInstance().LoadObject<SceneObject>("common", "common", TemplateName);
        _tmpTex = _tmpobj?.Get<WebpTexture2D>()?.textrue;
    }

    /// <summary>A new texture, which the caller destroys; none if the bytes are not a whole picture.</summary>
    public Texture? GetSpriteFormTextAssets(byte[]? bytes)
    {
        if (bytes is null)
            return null;
        try
        {
            Texture texture = Texture.FromEncoded(bytes, PictureName);
            // A file that was cut short has a sound header: only decoding tells.
            texture.Decode();
            return texture.IsDecoded ? texture : null;
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>Like <see cref="GetSpriteFormTextAssets"/>, on a worker: a big picture takes several frames to decode.</summary>
    public void DecodeInBackground(byte[]? bytes, Action<Texture?> decoded) =>
        ThreadTool.Instance.AsyncFunction(_ => GetSpriteFormTextAssets(bytes), decoded);

    /// <summary>One frame of a sheet in the bundle whose root and name are <paramref name="webpPlistPath"/>.</summary>
    public Sprite? GetSpriteFromWebpTextrue(string webpPlistPath, string webpName, string webpPlist, string key, bool isCatch)
    {
        if (GetSpriteFromWebpTextrue(key) is { } cached)
            return cached;
        if (LoadFile(webpPlistPath, webpPlist) is not { } frames
            || FindFrame(frames.Text, key) is not [var x, var top, var width, var height]
            || LoadSheet(webpPlistPath, webpName, webpPlist) is not { } sheet)
        {
            return null;
        }

        var sprite = new Sprite(sheet, new(x, sheet.Height - top - height, width, height));
        if (isCatch)
            _webpSprite[key] = sprite;
        return sprite;
    }

    public Sprite? GetSpriteFromWebpTextrue(string key) => _webpSprite.GetValueOrDefault(key);

    public void ClearSprite(string key) => _webpSprite.Remove(key);

    public void ClearTexture2D(string webpPlistPath, string webpName, string webpPlist)
    {
        if (_webpTexture2D.Remove(SheetKey(webpPlistPath, webpName, webpPlist), out Texture? sheet))
            sheet.Destroy();
    }

    public void ClearAll()
    {
        foreach (Texture sheet in _webpTexture2D.Values)
            sheet.Destroy();
        _webpTexture2D.Clear();
        _webpSprite.Clear();
    }

    Texture? LoadSheet(string webpPlistPath, string webpName, string webpPlist)
    {
        string sheetKey = SheetKey(webpPlistPath, webpName, webpPlist);
        if (_webpTexture2D.TryGetValue(sheetKey, out Texture? cached))
            return cached;
        if (GetSpriteFormTextAssets(LoadFile(webpPlistPath, webpName)?.Bytes) is not { } sheet)
            return null;
        sheet.Name = sheetKey;
        return _webpTexture2D[sheetKey] = sheet;
    }

    /// <summary>The frame's x, y from the top, width and height: the values of its first four key-value pairs.</summary>
    static int[] FindFrame(string propertyList, string key)
    {
        XElement? frames = XDocument.Parse(propertyList).Root?.Elements().FirstOrDefault()?.Elements().ElementAtOrDefault(1);
        XElement? frame = frames?.Elements().SkipWhile(child => child.Value != key).ElementAtOrDefault(1);
        return frame is null ? [] : [.. frame.Elements().Chunk(2).Take(4).Select(pair => (int)pair[^1])];
    }

    static TextAsset? LoadFile(string bundle, string name) => AssetManager.GetInstance().LoadObject<TextAsset>(bundle, bundle, name);

    static string SheetKey(string webpPlistPath, string webpName, string webpPlist) => $"{webpPlistPath}/{webpName}/{webpPlist}";
}
