namespace Jigsaw.Game.Puzzle.Pieces;

/// <summary>The artwork of one play screen: the masks that give pieces their shapes, their relief, and the board's colours.</summary>
public sealed class BlockBgControl
{
    public const int JigsawAtlasCount = 11;

    const string Root = GameDef.ASSET_PATH_ROOT_LAYER_2;
    const string assetsPath = "blockbg";
    const int colorCount = 9;
    const int MaxBlockCol = 4, MasksPerAtlas = MaxBlockCol * MaxBlockCol;
    const int SpritesPerRelief = 4;
    const byte MasksLoaded = 1, ReliefLoaded = 2;

    readonly List<Sprite?> blockSprites = [];

    // A mask is named after its edge codes. This finds the first of each name in blockSprites.
    readonly Dictionary<string, int> textureNames = [];

    readonly Dictionary<string, Sprite> battleBgSprites = [];
    readonly Dictionary<string, Sprite?> embossments = [];
    readonly List<Texture?> embossmentTextures = [];
    readonly Dictionary<string, SingleABLoader> loadSingleDict = [];
    Action<Texture[]>? action;
    byte loadProgress;
    Texture[] bigMaskTextures = [];

    public Texture? bgTexture { get; set; }
    public Texture? gameTexture { get; set; }

    bool IsLoaded => loadProgress == (MasksLoaded | ReliefLoaded);

    /// <param name="callback">Gets the mask atlases on a later frame, once masks and relief are both in.</param>
    public void LoadBlock(Action<Texture[]> callback)
    {
        action = callback;
        if (IsLoaded)
            AssetManager.GetInstance().StartTask(ReportNextFrame());
        if (blockSprites.Count == 0 && CustomParam.ShapType == CustomParam.SquareShape)
            StartLoading(assetsPath + "s", LoadSquareCallBack);
        else if (blockSprites.Count == 0 && CustomParam.ShapType == CustomParam.JigsawShape)
            StartLoading(assetsPath, LoadCallBack);
        if (embossments.Count == 0)
            StartLoading("embossment", LoadEmbossmentCallBack);
        if (battleBgSprites.Count == 0)
            LoadBattleBgCallBack();
    }

    public void LoadCallBack(string name) => FinishLoading(name, MasksLoaded, assets => TakeMasks(assets, JigsawAtlasCount));

    public void LoadSquareCallBack(string name) => FinishLoading(name, MasksLoaded, assets => TakeMasks(assets, atlasCount: 1));

    public void LoadEmbossmentCallBack(string name) => FinishLoading(name, ReliefLoaded, TakeRelief);

    public void LoadBattleBgCallBack()
    {
        Sprite[] colors = AssetManager.GetInstance().LoadObject<SpriteAtlas>(Root, Root, "bgcolor")?.CopySprites() ?? [];
        foreach (Sprite color in colors.Take(colorCount))
            battleBgSprites[color.Name] = color;
    }

    public void LoadCompelet()
    {
        if (IsLoaded)
            action?.Invoke(bigMaskTextures);
    }

    /// <summary>The corners of the mask for these edges. One mask serves all four turns of its shape.</summary>
    /// <param name="specular">Is given the mask's sprite and turn.</param>
    public Vector2[] GetBlockUVByDic(int up, int right, int down, int left, WorldSprite? specular, out int AtlasIndex)
    {
        (int mask, int turns) = FindMask($"{up}{right}{down}{left}");
        (AtlasIndex, int inAtlas) = Math.DivRem(mask, MasksPerAtlas);
        if (specular is not null)
        {
            specular.Sprite = blockSprites.ElementAtOrDefault(mask);
            specular.Object.LocalTurn = -BlockParam.QuarterTurn * turns;
        }

        Vector2 cell = new(inAtlas % MaxBlockCol, MaxBlockCol - 1 - inAtlas / MaxBlockCol);
        Matrix3x2 turn = Matrix3x2.CreateRotation(turns * MathF.PI / 2, new Vector2(0.5f));
        return [.. CustomParam.UvNormal.Select(corner => (cell + Vector2.Transform(corner, turn)) / MaxBlockCol)];
    }

    public Texture? GetEmbossmentTexture(int index) => embossmentTextures.ElementAtOrDefault(index);

    public Sprite? GetEmbossment(string name) => embossments.GetValueOrDefault(name);

    public Sprite? GetBgSprite(string bgName) => battleBgSprites.GetValueOrDefault(bgName + StringUtility.CLONE);

    public void UnloadBlock()
    {
        // The colours stay alive: they belong to a bundle that other screens use too.
        foreach (Texture? texture in embossmentTextures.Concat(bigMaskTextures))
            texture?.Destroy();
        (bigMaskTextures, loadProgress, action) = ([], 0, null);
        battleBgSprites.Clear();
        textureNames.Clear();
        blockSprites.Clear();
        embossments.Clear();
        embossmentTextures.Clear();
    }

    IEnumerable<Wait> ReportNextFrame()
    {
        yield return Wait.NextFrame;
        LoadCompelet();
    }

    void StartLoading(string bundle, DelegateLoadComplete loaded)
    {
        string path = $"{Root}/{bundle}{BundleFile.Extension}";
        if (!loadSingleDict.ContainsKey(path))
            loadSingleDict[path] = AssetManager.GetInstance().LoadSingleABLoader(path, loaded, ifAsync: true);
    }

    void FinishLoading(string name, byte step, Action<Asset[]> take)
    {
        if (!loadSingleDict.Remove(name, out SingleABLoader? loader))
            return;
        Asset[] assets = action is null ? [] : loader.LoadAllAssets() ?? [];
        loader.Dispose();

        // Unloaded while the bundle was on its way.
        if (action is null)
            return;
        loadProgress |= step;
        foreach (Texture texture in assets.OfType<Texture>())
            texture.DecodeInBackground();
        take(assets);
        LoadCompelet();
    }

    // The bundle lists each atlas, then the masks cut from it, row by row from the top.
    void TakeMasks(Asset[] assets, int atlasCount)
    {
        Asset[][] groups = [.. assets.Chunk(1 + MasksPerAtlas).Take(atlasCount)];
        bigMaskTextures = [.. groups.Select(group => (Texture)group[0])];
        foreach (Asset mask in groups.SelectMany(group => group.Skip(1)))
        {
            textureNames.TryAdd(mask.Name, blockSprites.Count);
            blockSprites.Add(mask as Sprite);
        }
    }

    void TakeRelief(Asset[] assets)
    {
        foreach (Asset[] group in assets.Chunk(1 + SpritesPerRelief))
        {
            embossmentTextures.Add(group[0] as Texture);
            foreach (Asset sprite in group.Skip(1))
                embossments[sprite.Name] = sprite as Sprite;
        }
    }

    /// <summary>The earliest mask that shows the shape, and the clockwise turns that it needs to do so.</summary>
    (int Mask, int Turns) FindMask(string edges)
    {
        (int Mask, int Turns)? best = null;
        for (int turns = 0; turns < edges.Length; turns++)
        {
            if (textureNames.TryGetValue(edges[turns..] + edges[..turns], out int mask) && (best is null || mask < best.Value.Mask))
                best = (mask, turns);
        }
        return best ?? (Math.Max(0, blockSprites.Count - MasksPerAtlas), 0);
    }
}
