namespace Towerward.Menus;

/// <summary>
/// The player's settings: the two volumes (heard at once while the sliders move), whether advertisements are shown,
/// whether the sky follows the road or keeps a chosen colour, and the language. Everything is saved when the screen
/// is left, but the language, which is stored the moment it is chosen.
/// </summary>
public sealed class PanelSettingCR : UIBase, IMenuPanel
{
    public Slider? SB_SE;
    public Slider? SB_BGM;
    public Text? TextAD;
    public GameObject? CheckMark;
    public GameObject? CheckMark_SkyColor;
    public Slider? SB_SkyColor;
    public Text? TextVersion;
    /// <summary>The check mark of each language the player can choose.</summary>
    public readonly Dictionary<Language, GameObject> LanguageMarks = new();
    public SoundCR.SoundType TestSoundType = SoundCR.SoundType.NoAmmo;
    public float IntervalTimer;

    /// <summary>While the sliders are being set from the save, their moves are not the player's.</summary>
    bool filling;

    public PanelSettingCR() => UIType = UIType.Setting;

    SoundCR? Sound => Param?.SoundCR;

    protected internal override void Start()
    {
        if (TextVersion != null) TextVersion.Value = "Ver." + AppInfo.Version;
    }

    protected internal override void Update()
    {
        IntervalTimer += Time.DeltaTime;
        if (IntervalTimer > 100000f) IntervalTimer = 0f;
    }

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value) Fill();
            base.Show = value;
        }
    }

    void Fill()
    {
        var data = DataCR.Instance;
        filling = true;
        SB_SE?.SetValueWithoutNotify(data.Volume_SE);
        SB_BGM?.SetValueWithoutNotify(data.Volume_BGM);
        filling = false;
        Sound?.StopBGM();
        UpdateADSetting();
        UpdateSkyColorSetting(data.SkyColorInterLock);
        if (!data.SkyColorInterLock) SB_SkyColor?.SetValueWithoutNotify(data.SkyLockColor);
        else SB_SkyColor?.SetValueWithoutNotify(Param?.Sky?.GetRatio(data.Distance) ?? 0f);
        UpdateLanguageSetting();
    }

    void UpdateLanguageSetting()
    {
        foreach (var (language, mark) in LanguageMarks) mark.SetActive(language == Tr.Current);
    }

    /// <summary>
    /// The player's language, stored at once. The menu's screens are built again in it (this one too, a frame
    /// later: see <see cref="MenuLanguageCR"/>); what the scene built when it began changes at the next start.
    /// </summary>
    public void OnButtonPushed_Language(Language language)
    {
        SE(SoundCR.SoundType.Button);
        Tr.SetByPlayer(language);
        UpdateLanguageSetting();
    }

    public void OnValueChange_SE()
    {
        if (filling || SB_SE == null) return;
        var v = SB_SE.Value;
        DataCR.Instance.Volume_SE = v;
        if (Sound.Alive()) Sound.VolumeSE = v;
        if (IntervalTimer > 0.5f)
        {
            IntervalTimer = 0f;
            SE(TestSoundType);
        }
    }

    public void OnValueChange_BGM()
    {
        if (filling || SB_BGM == null) return;
        var v = SB_BGM.Value;
        DataCR.Instance.Volume_BGM = v;
        if (!Sound.Alive()) return;
        Sound.VolumeBGM = v;
        if (!Sound.BGMIsPlaying()) Sound.PlayBGM(SoundCR.SoundType.BGM_Battle);
    }

    public void OnButtonPushed_Toggle()
    {
        SE(SoundCR.SoundType.Button);
        var data = DataCR.Instance;
        data.ADOff = !data.ADOff;
        UpdateADSetting();
    }

    void UpdateADSetting()
    {
        var off = DataCR.Instance.ADOff;
        CheckMark?.SetActive(!off);
        if (TextAD != null) TextAD.Value = off ? Constants.String_Setting_ADOff : Constants.String_Setting_ADOn;
    }

    public void OnButtonPushed_SkyColorInterLock()
    {
        SE(SoundCR.SoundType.Button);
        var data = DataCR.Instance;
        data.SkyColorInterLock = !data.SkyColorInterLock;
        if (!data.SkyColorInterLock)
        {
            // The colour stays where the road has brought it, until the slider moves.
            var ratio = (Constants.MAX_DISTANCE - data.Distance) / Constants.MAX_DISTANCE;
            SB_SkyColor?.SetValueWithoutNotify(ratio);
            data.SkyLockColor = ratio;
        }
        UpdateSkyColorSetting(data.SkyColorInterLock);
    }

    public void UpdateSkyColorSetting(bool interlock)
    {
        CheckMark_SkyColor?.SetActive(interlock);
        var sky = Param?.Sky;
        if (!sky.Alive()) return;
        if (interlock) sky.Distance = DataCR.Instance.Distance;
        else sky.Ratio = SB_SkyColor?.Value ?? DataCR.Instance.SkyLockColor;
    }

    public void OnValueChange_SkyColor()
    {
        if (filling || SB_SkyColor == null) return;
        var data = DataCR.Instance;
        data.SkyColorInterLock = false;
        data.SkyLockColor = SB_SkyColor.Value;
        UpdateSkyColorSetting(false);
    }

    public void OnButtonPushed_Back()
    {
        Sound?.StopBGM();
        DataCR.Instance.SaveFixedInfo(true);
        SE(SoundCR.SoundType.Cancel);
        MenuNavigation.Swap(UIType, UIType.MainMenu);
        if (Sound.Alive()) Sound.PlayBGM(SoundCR.SoundType.BGM_Normal);
    }

    /// <summary>The assists are a page of their own; the settings are saved on the way, as on the way back.</summary>
    public void OnButtonPushed_Assist()
    {
        Sound?.StopBGM();
        DataCR.Instance.SaveFixedInfo(true);
        SE(SoundCR.SoundType.Button);
        MenuNavigation.Swap(UIType, UIType.Assist);
    }

    public void OnBackKey() => OnButtonPushed_Back();

    /// <summary>Left and right turn the music down and up by a tenth; up and down the effects.</summary>
    public void OnMoveKey(int sideways, int down, float wheelNotches)
    {
        if (sideways != 0 && SB_BGM != null) SB_BGM.Value = Math.Clamp(SB_BGM.Value + sideways * 0.1f, 0f, 1f);
        if (down != 0 && SB_SE != null) SB_SE.Value = Math.Clamp(SB_SE.Value - down * 0.1f, 0f, 1f);
    }
}
