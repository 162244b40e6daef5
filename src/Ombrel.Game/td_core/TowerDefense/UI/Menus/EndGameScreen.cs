/*
 * Both outcomes run through OpenEndGameScreen, which turns the remaining base health into stars,
 * fills the canvas, records the result and decides whether the next level is offered. The three
 * navigation methods run through Leave, which detaches from the level manager before loading a
 * scene. Current and next level are looked up afresh at each use, from the running scene and the
 * manager's list.
 */
namespace TowerDefense;

/// <summary>Shows a level's stars and records them. It follows no battle by itself: the scene calls <see cref="Victory"/> or <see cref="Defeat"/>.</summary>
public class EndGameScreen : Component
{
    public SoundClip? victorySound;
    public SoundClip? defeatSound;
    public SoundSource? audioSource;
    public Canvas endGameCanvas = null!;
    public Label? endGameMessageText;
    public ScorePanel? scorePanel;
    public string menuSceneName = "MainMenu";
    public string levelCompleteText = "{0} COMPLETE!";
    public string levelFailedText = "{0} FAILED!";
    public Image? background;
    public Color winBackgroundColor;
    public Color loseBackgroundColor;
    public Canvas? nextLevelButton;

    private static LevelItem? CurrentLevel => GameManager.instance?.GetLevelForCurrentScene();

    /// <summary>
    /// Null when the current level is not in the list or is its last: with 5 levels, index 4 gives
    /// 4 + 1 &lt; 5, which is false.
    /// </summary>
    private static LevelItem? NextLevel =>
        GameManager.instance?.levelList is { } levels && levels.IndexOf(CurrentLevel) is >= 0 and var at && at + 1 < levels.Count ? levels[at + 1] : null;

    /// <summary>Three stars for untouched bases, two for half their health, one for any.</summary>
    public static int StarsFor(float health, float maxHealth) => (maxHealth > 0f ? health / maxHealth : 0f) switch
    {
        >= 1f - 1e-6f => 3,
        >= 0.5f => 2,
        > 0f => 1,
        _ => 0,
    };

    public void Victory() => OpenEndGameScreen(levelCompleteText, victorySound, winBackgroundColor, offersNextLevel: NextLevel is not null);

    public void Defeat() => OpenEndGameScreen(levelFailedText, defeatSound, loseBackgroundColor, offersNextLevel: false);

    public void GoToMainMenu() => Leave(menuSceneName);

    public void RestartLevel() => Leave(Scenes.ActiveName);

    public void GoToNextLevel() => Leave(NextLevel?.sceneName);

    protected override void OnStart()
    {
        endGameCanvas.Enabled = false;
        OfferNextLevel(false);
        Log.Info("[EndGameScreen] 已禁用自动订阅LevelManager事件，游戏结果由GameResultSystem处理");
    }

    protected override void OnDestroy()
    {
        StopFollowingHub();
        // Leaving the paused or game-over state sets the time scale back to 1, so the next scene
        // does not start frozen.
        GameUI.instance?.SetState(GameUI.State.Normal);
    }

    private static int CalculateFinalScore()
    {
        Damageable[] bases = [.. (LevelManager.instance?.homeBases ?? []).OfType<PlayerHomeBase>().Select(home => home.configuration)];
        // Health is pooled before it is rated, so bases at 100/100 and 0/100 give 100/200 = 0.5,
        // which is two stars. With no bases the maximum is 0, and StarsFor returns 0.
        return StarsFor(bases.Sum(home => home.currentHealth), bases.Sum(home => home.maxHealth));
    }

    private void OpenEndGameScreen(string format, SoundClip? sound, Color backgroundColor, bool offersNextLevel)
    {
        LevelItem? level = CurrentLevel;
        int score = CalculateFinalScore();
        endGameCanvas.Enabled = true;
        scorePanel?.SetStars(score);
        // A scene without a level entry is announced by its scene name.
        endGameMessageText?.Text = string.Format(format, (level?.name ?? Scenes.ActiveName).ToUpperInvariant());
        // This runs after a defeat too, with the stars that the remaining health gives. The level
        // was found through the game manager, so the instance is not null here.
        if (level is not null) GameManager.instance!.CompleteLevel(level.id, score);
        Log.Info("[EndGameScreen] OpenEndGameScreen被调用，但不再暂停游戏（由GameResultSystem处理结算）");

        if (sound is not null) audioSource?.PlayOneShot(sound);
        background?.Color = backgroundColor;
        OfferNextLevel(offersNextLevel);
    }

    private void OfferNextLevel(bool isOffered)
    {
        nextLevelButton?.Enabled = isOffered;
        nextLevelButton?.Owner.SetActive(isOffered);
    }

    private void Leave(string? sceneName)
    {
        // Detaching comes first, and happens even when there is no scene to load, as after the
        // last level.
        StopFollowingHub();
        if (sceneName is not null) Scenes.Load(sceneName);
    }

    private void StopFollowingHub()
    {
        // Removing a handler that was not attached does nothing, so Leave and OnDestroy can both
        // call this.
        LevelManager.instance?.levelCompleted -= Victory;
        LevelManager.instance?.levelFailed -= Defeat;
    }
}
