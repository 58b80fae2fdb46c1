namespace Trivo.Game.Wiring;

/// <summary>The dialogs, curtain and sound that every scene has.</summary>
public sealed class UiAssets
{
    public UiAssets()
    {
        SceneSwitcher = new SceneSwitcher(ShowCurtain, HideCurtain, OnCurtainClosed, OnSceneSwitched);
        PlaySfx = new PlaySfx(Tables.SoundEffects, Theme.SfxEvent);
        WaitingPanel = new WaitingPanelClaims(ShowWaitingPanel);
        DamagedData = new DamagedDataDialogs(YesOrNo, ShowYesOrNo, SceneSwitcher);
    }

    public DialogManager Dialogs { get; } = new();

    public SceneSwitcher SceneSwitcher { get; }

    public ActionEvent ShowCurtain { get; } = new();

    public ActionEvent HideCurtain { get; } = new();

    public ActionEvent OnCurtainClosed { get; } = new();

    public ActionEvent OnCurtainOpened { get; } = new();

    public ActionEvent OnSceneSwitched { get; } = new();

    /// <summary>Any text raised here opens the connection-error dialog.</summary>
    public StringEvent ShowError { get; } = new();

    /// <summary>Set by a game for as long as it agrees with the server: only then may its error dialog be dismissed.</summary>
    public BoolVariable IsGameInStep { get; } = new();

    public MessageDialogDataEvent ShowMessage { get; } = new();

    public YesOrNoData YesOrNo { get; } = new();

    public ActionEvent ShowYesOrNo { get; } = new();

    public DamagedDataDialogs DamagedData { get; }

    public ToastEvent Toast { get; } = new();

    public BoolVariable IsShowingToast { get; } = new();

    public BoolEvent BlockRaycast { get; } = new();

    public BoolEvent ShowWaitingPanel { get; } = new();

    /// <summary>The only way to raise <see cref="ShowWaitingPanel"/>.</summary>
    public WaitingPanelClaims WaitingPanel { get; }

    /// <summary>Carries the id of the player whose profile should open.</summary>
    public LongEvent ShowProfile { get; } = new();

    public PlaySfx PlaySfx { get; }

    public AudioClipEvent Music { get; } = new();

    public BoolVariable IsMusicOn { get; } = new();

    public BoolVariable IsSfxOn { get; } = new();

    public BoolVariable IsNotificationOn { get; } = new();

    public void LoadSavedSwitches()
    {
        Load(IsMusicOn, PrefKeys.IsMusicOn);
        Load(IsSfxOn, PrefKeys.IsSfxOn);
        Load(IsNotificationOn, PrefKeys.IsNotificationOn);

        static void Load(BoolVariable isOn, string key)
        {
            if (Device.SaveData.Load(key, true) != isOn.Value)
                isOn.SetValue(!isOn.Value);
        }
    }
}
