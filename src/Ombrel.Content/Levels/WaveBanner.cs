/*
 * Waits for the wave start event and replays one reused ribbon for each wave, under the title that
 * the wave's number calls for.
 */
namespace Ombrel.Content;

/// <summary>Marks the start of each wave with a horn and a ribbon that springs in and fades.</summary>
public sealed class WaveBanner : Component
{
    public SceneObject Ribbon = null!;
    public Label Title = null!;
    public OpacityGroup Opacity = null!;

    protected override void OnCreate() => Game.Listen<WaveStartEvent>(Announce).Until(this);

    private void Announce(WaveStartEvent wave)
    {
        // Waves count from one here, so wave 5 of 5 is the last.
        bool isLast = wave.WaveIndex == Game.Model<WaveEnemyModel>().GetTotalWaves(wave.LevelId);
        Title.Text = isLast ? "最后一波！" : $"{StartWaveButton.ToChineseWaveOrdinal(wave.WaveIndex)}波来袭";
        Sounds.Play(Sfx.WaveHorn);

        // Otherwise the previous wave's fade could still run and hide the new ribbon.
        Tween.KillAll(this);
        Ribbon.SetActive(true);
        (Opacity.Alpha, Ribbon.Transform.LocalScale) = (1f, new Vector3(0.4f));
        Tween.Scale(Ribbon.Transform, 1f, 0.3f).Eased(Ease.OutBack).For(this);
        Tween.Fade(Opacity, 0f, 0.4f).Delay(1.6f).OnComplete(() => Ribbon.Live()?.SetActive(false)).For(this);
    }
}
