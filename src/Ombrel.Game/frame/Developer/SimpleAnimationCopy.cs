namespace Ombrel;

/// <summary>Puts one animator where another is.</summary>
public static class SimpleAnimationCopy
{
    /// <summary>Copies the first layer's state and time, at once.</summary>
    public static void CopyAnimation(Animator source, Animator target) => CopyState(source, target, 0);

    /// <summary>One frame later, copies the parameters (but not the triggers), every layer that both have, and the speed.</summary>
    public static void CopyAnimation(SceneObject source, SceneObject target)
    {
        if (source.TryGet<Animator>(out var from) && target.TryGet<Animator>(out var to))
            to.StartRoutine(DelayOneFrameThenCopy(from, to));
    }

    private static IEnumerator<Wait> DelayOneFrameThenCopy(Animator source, Animator target)
    {
        yield return Wait.Frame;
        if (source == null)
            yield break;
        foreach (var parameter in source.Parameters.Where(parameter => parameter.Kind != ParameterKind.Trigger))
            target.SetFloat(parameter.Name, source.GetFloat(parameter.Name));
        for (var layer = 0; layer < Math.Min(source.LayerCount, target.LayerCount); layer++)
        {
            CopyState(source, target, layer);
            target.SetLayerWeight(layer, source.GetLayerWeight(layer));
        }

        target.Speed = source.Speed;
        Log.Info("动画复制完成！");
    }

    private static void CopyState(Animator source, Animator target, int layer)
    {
        var state = source.CurrentState(layer);
        target.Play(state.Path, layer, state.NormalizedTime);
    }
}
