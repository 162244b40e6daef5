/*
 * Plays a routine of three timed steps, each waiting out the tweens of the one before, about 1.1
 * seconds in all (0.55 + 0.3 + 0.25). Its references have to be set before OnStart, which decides
 * whether it plays.
 */
namespace Ombrel.Content;

/// <summary>Opens the item-result panel's show after a draw: the box rattles, bursts open, and gives way to the cards.</summary>
public sealed class BoxOpening : Component
{
    private const float RattleSeconds = 0.55f;
    private const float OpenSeconds = 0.3f;
    private const float FadeSeconds = 0.25f;

    public Label Source = null!;
    public OpacityGroup Cards = null!;
    public OpacityGroup Stage = null!;
    public Image Box = null!;
    public Image Flash = null!;
    public SceneObject Sparkles = null!;

    protected override void OnStart()
    {
        // Results from other sources, or a selected id without a config, leave the stage hidden
        // and the cards as they are.
        if (Source.Text == BlindBoxSystem.Source && Game.Ask(new GetBlindBoxConfigQuery(Game.Model<BlindBoxModel>().CurrentSelectedBoxId.Value)) is { } box)
            StartRoutine(Open(BoxModels.Of(box.type)));
    }

    private IEnumerator<Wait> Open(BoxArt art)
    {
        (Box.Sprite, Cards.Alpha) = (art.Shut, 0);
        Stage.Owner.SetActive(true);
        Sounds.Play(Sfx.BoxShake);
        Tween.Shake(Box.Transform, 22, RattleSeconds, 16);
        Tween.Scale(Box.Transform, new Vector3(1.12f, 0.86f, 1), RattleSeconds);
        yield return Wait.Seconds(RattleSeconds);

        Box.Sprite = art.Open;
        Sparkles.SetActive(true);
        Sounds.Play(Sfx.BoxOpen);
        Tween.Scale(Box.Transform, 1.35f, OpenSeconds).Eased(Ease.OutBack);
        Tween.Scale(Flash.Transform, 3.5f, OpenSeconds);
        yield return Wait.Seconds(OpenSeconds);

        Tween.Fade(Stage, 0, FadeSeconds);
        Tween.Fade(Cards, 1, FadeSeconds);
    }
}
