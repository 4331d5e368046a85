using System.Collections;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Guide;

namespace Deepgate.Game.State;

/// <summary>
/// The first object of the game and the last one alive: owns the save record, builds a new game
/// when there is no usable save, shows the loading screen, switches to the main scene and saves the
/// record at the end of every frame in which it changed (LoadManager.Saving.cs).
/// </summary>
public sealed partial class LoadManager : Behaviour
{
    public static LoadManager? Instantiate;

    /// <summary>Text the loading line types out once the save is ready.</summary>
    public const string GateOpenedText = "地牢大门开启成功!";

    public MainData mainData = new();
    public float standScreenWidth = 1170;
    public float standScreenHeight = 2532;
    public SceneObject? bgUI;
    public Label? idText;
    public SceneLoad? operation;
    public long time;
    public long time6;
    public float updateTime;
    public int ph = 100;
    public int shopType = 1;
    public int shop_1;
    public float goodMoveLength = 1.3f;
    public int eatNumber;
    public List<ZhuangbeiData> zhuangbeiData = new();

    /// <summary>The network clock of this run; made at the first activation.</summary>
    public NetworkClock? clock;

    /// <summary>Where the bad save was kept when this run had to start over; null otherwise.</summary>
    public string? recoveredSaveKeptAs;

    protected override void Awake()
    {
        Instantiate = this;
        SceneObject.DontDestroyOnLoad(Owner);
        LoadData(JsonFileSystem.DefaultFileName);
    }

    protected override void Start()
    {
        clock = new NetworkClock(this, GameEntry.Services.Time, GameEntry.Services.OfflineTime);
        clock.Begin();
        UILayout();
    }

    protected override void Update()
    {
        if (Input.GetPointerDown())
            AudioManager.Instantiate?.PlaySeSound(SoundBank.Click, mainData.sfxValue);
        ShowPendingNotices();
        clock?.ShowOwedError();
    }

    /// <summary>Loads the save or builds a new game, then starts the loading-screen sequence.</summary>
    public void LoadData(string fileName)
    {
        fileName = JsonFileSystem.SafeFileName(fileName);
        saveFileName = fileName;
        var result = SaveRecovery.LoadOrRecover(fileName);
        if (result.Kind == SaveLoadKind.Loaded && result.Data != null && !result.Data.delete)
        {
            mainData = result.Data;
            Log.Info("save loaded for player " + mainData.id);
            // The game was killed while a defeat was owed: it is paid now, once (and saved at the end of the first frame).
            Battle.DefeatPayout.Pay(mainData, null, "at start, left from the last run");
        }
        else
        {
            if (result.Kind == SaveLoadKind.Recovered)
            {
                recoveredSaveKeptAs = result.KeptAs;
                Notify(SaveNotices.KeptAsideTitle, SaveNotices.KeptAside(result.KeptAs!));
            }
            else if (result.Kind == SaveLoadKind.Unreadable)
            {
                HoldSaves(result.Reason, JsonFileSystem.PathOf(fileName));
            }
            InitMainData(fileName);
        }
        StartLoadingText();
    }

    private void StartLoadingText()
    {
        if (idText == null || !idText.IsAlive)
        {
            OnLoadingTextDone();
            return;
        }
        idText.DoText(GateOpenedText, 1f).SetEase(Ease.Linear).OnComplete(OnLoadingTextDone);
    }

    private void OnLoadingTextDone()
    {
        AudioManager.Instantiate?.PlayMusic(SoundBank.MenuMusic, mainData.bgmValue);
        LoadNextScreen();
    }

    /// <summary>Builds a new game; it is saved at the end of the frame.</summary>
    public void InitMainData(string fileName)
    {
        mainData = new MainData();
        mainData.id = NewGameTables.NewPlayerId(GameEntry.Services.WallClock.GetUtcNow().UtcDateTime);
        mainData.delete = false;
        var settings = GameEntry.Settings;
        if (settings == null)
        {
            Log.Error("### new game built without build settings; redeem codes are empty");
            settings = new GameSettings();
        }
        NewGameTables.BuildAll(mainData, settings);
        if (GameEntry.TutorialDone) mainData.guideType = GuideSteps.Count;
        saveFileName = JsonFileSystem.SafeFileName(fileName);
        mainData.jsonFile = saveFileName;
        Log.Info("new game built for player " + mainData.id);
        MarkChanged();
    }

    /// <summary>Scales the loading background uniformly to the screen height.</summary>
    public void UILayout()
    {
        if (bgUI == null || !bgUI.IsLive || bgUI.IsDestroyed) return;
        float s = Screen.Height / standScreenHeight;
        bgUI.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
    }

    /// <summary>Starts the switch to the next scene after one second.</summary>
    public void LoadNextScreen() => StartRoutine(LoadScreen(1f));

    private IEnumerator LoadScreen(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        operation = SceneManager.LoadSceneAsync(SceneManager.ActiveSceneIndex + 1);
        operation.AllowSceneActivation = false;
        while (!operation.IsDone)
        {
            operation.AllowSceneActivation = true;
            yield return null;
        }
    }
}
