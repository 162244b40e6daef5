/*
 * Shows a fixed line and hint for each scripted step, then waits for one battle event to move on.
 * The base's Enter calls the sealed OnEnter, which fills the overlay's panels and then calls
 * AwaitEnd, where a step registers its listener. B leads to C, C to D and D to H; H listens for
 * nothing, so the chain ends there.
 */
namespace Ombrel;

/// <summary>A step that shows one line and one hint, and may wait for one event of the battle.</summary>
public abstract class TutorialTextStep(string dialog, string hint) : TutorialStepControllerBase
{
    protected sealed override void OnEnter()
    {
        // Without an overlay the step shows nothing and also skips AwaitEnd, so its event cannot
        // move it on.
        if (Overlay is not { } overlay)
            return;
        overlay.ShowDialog(dialog);
        overlay.ShowHint(hint);

        // Step A leaves both panels hidden.
        overlay.SetDialogVisible(true);
        overlay.SetHintVisible(true);
        overlay.BindNextButton(null);
        AwaitEnd();
    }

    protected virtual void AwaitEnd() { }
}

public sealed class TutorialStepBController() : TutorialTextStep("看！这是喷瓜射手！\n我的杰作！它会喷射瓜子攻击敌人！\n快种下它！！！", "点击喷瓜射手，然后点击高亮的格子种植")
{
    public override TutorialStep Step => TutorialStep.B;

    protected override void AwaitEnd() => Listen<TowerPlacedEvent>(_ => ChangeStep(TutorialStep.C));
}

public sealed class TutorialStepCController() : TutorialTextStep("完美！它已经种下了！\n现在...让我们看看它如何喷射瓜子！", "点击开始波次按钮")
{
    public override TutorialStep Step => TutorialStep.C;

    protected override void AwaitEnd() => Listen<WaveStartEvent>(_ => ChangeStep(TutorialStep.D));
}

public sealed class TutorialStepDController() : TutorialTextStep("使用爆炸萝卜清理敌人。", "选择爆炸萝卜并使用一次。")
{
    public override TutorialStep Step => TutorialStep.D;

    protected override void AwaitEnd() => Listen<ExplodingRadishUsedEvent>(_ => ChangeStep(TutorialStep.H));
}

public sealed class TutorialStepHController() : TutorialTextStep("干得好！你已经掌握了基础！现在...去拯救这个世界吧！", "教程完成！继续你的冒险")
{
    public override TutorialStep Step => TutorialStep.H;
}
