namespace Jigsaw.Game.Platform;

/// <summary>Explains the tracking-permission prompt that follows, on platforms that have one.</summary>
public sealed class AttLayer(UIOpenViewParamsBase? param) : UIViewBase(nameof(AttLayer), param)
{
    const float PhoneScale = 0.75f;

    AttLayerCtr ctr => (AttLayerCtr)CtrlBase;

    public void AgreeBtnEvent(object sender)
    {
        AttManager.ShowAppleAttUI();
        OnClose();
    }

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_ABOUTSYSTEM, name);

    protected override void LoadSuccess()
    {
        SetText();
        if (GameDef.GetInstance().DeviceScreen != GameDef.ScreenType.PAD)
            ResetUI();
        EventTriggerListener.RigisterButtonEvent(ctr.agree.Object, AgreeBtnEvent, ifHaveBtAnimTmp: 0, ifPlayClickClip: false);
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Warmup);
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.Warmup);
    }

    /// <summary>
    /// The policy's whole name, letter for letter as the language's explanation has it: the link is found by this name,
    /// so a part of it would light and open only that part.
    /// </summary>
    static string PolicyName(string language) => language switch
    {
        "German" => "Datenschutzerklärung des Spiels",
        "French" => "Politique de confidentialité",
        "Spanish" => "Política de Privacidad",
        "Portuguese" => "Política de Privacidade",
        "Japanese" => "プライバシーポリシー",
        "Korean" => "개인정보보호정책",
        "Chinese" or "ChineseSimplified" or "ChineseTraditional" => "隐私政策",
        _ => "Privacy Policy",
    };

    // The Chinese explanation names the policy without linking it.
    static bool LinksThePolicy(string language) => language is not ("Chinese" or "ChineseSimplified" or "ChineseTraditional");

    void SetText()
    {
        LocalizationHelper texts = LocalizationHelper.GetInstance();
        string explanation = texts.SetText(ctr.att_pop, "att_content", "w40");
        texts.SetText(ctr.agree.Object, "agree_text", "w41");
        try
        {
            string chosen = UserFileData.GetInstance().GetStringForKey(UserFileKey.gameLauguage);
            string language = chosen == "" ? Device.SystemLanguage : chosen;
            string name = PolicyName(language), phrase = LinksThePolicy(language) ? name : "";
            // Chinese and Japanese may break a line between any two characters, also in the middle of a word of the name.
            explanation = explanation.Replace(name,
                phrase == "" ? $"<keep>{name}</keep>" : $"<keep><color={Palette.Gold.ToHex()}>{name}</color></keep>");
            ctr.tlh.SetText(explanation, phrase, _ => MySdkTool.GetInstance().OpenUrl(GameSettings.Current.PrivacyPolicyAddress));
        }
        catch (Exception error)
        {
            Log.Error("Att language:" + error);
        }
    }

    void ResetUI() =>
        ctr.att_scale.LocalScale *= PhoneScale * (GameDef.GetInstance() is { IsFullScreen: true } device ? device.FullScreenScaleW : 1);
}
