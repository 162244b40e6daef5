namespace Ombrel.Engine;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on its object and the bones below it. Unknown states, parameters and layers are ignored.
/// Disabling it holds the pose; deactivating its object starts it over, so a pooled object comes back fresh.
/// </summary>
public sealed class Animator : Animated
{
    public AnimatorGraph? Graph;

    /// <summary>Whether the clips' root motion moves the object, where no <see cref="IAnimatorMove"/> takes that over.</summary>
    public bool ApplyRootMotion;

    /// <summary>For a rig with names of its own: the name of each <see cref="HumanBone"/>, in that order.</summary>
    public string[]? HumanBoneNames;

    private Transform?[]? m_HumanBones;
    private IkPass? m_Ik;

    public IReadOnlyList<AnimatorParameter> Parameters => Graph?.Parameters ?? [];

    public IReadOnlyList<AnimationClip> Clips => Graph?.Clips ?? [];

    public int LayerCount => Graph?.Layers.Count ?? 0;

    /// <summary>The root motion of this frame, in the world.</summary>
    public Vector3 DeltaPosition => Transform.Rotation * (Player?.Travel ?? default);

    public Quaternion DeltaRotation => Quaternion.Euler(0f, Player?.Turn ?? 0f, 0f);

    public bool IsHuman => GetBone(HumanBone.Hips) is not null && GetBone(HumanBone.Head) is not null;

    /// <summary>The goals of this frame's inverse-kinematics pass; see <see cref="IAnimatorIk"/>.</summary>
    public IkPass Ik => m_Ik ??= new IkPass(this);

    private GraphPlayer? Player => PlayerOf(Graph);

    /// <summary>Jumps to a state at a time in cycles. Without a time, a state that is already playing goes on undisturbed.</summary>
    public void Play(string state, int layer = -1, float? normalizedTime = null) => CrossFade(state, 0f, layer, normalizedTime);

    /// <summary>Like <see cref="Play"/>, fading over so many seconds. Layer -1 is the first that has the state.</summary>
    public void CrossFade(string state, float seconds, int layer = -1, float? normalizedTime = null)
    {
        if (Locate(state, layer) is not var (player, target)) return;
        var alreadyThere = player.IsFading ? seconds > 0f && player.Next.State == target : player.Current.State == target;
        if (alreadyThere && normalizedTime is null) return;
        player.Start(target, seconds, normalizedTime ?? 0f);
        if (IsActiveAndEnabled) Player?.Show();
    }

    public bool HasState(string state, int layer = -1) => Locate(state, layer) is not null;

    /// <summary>The state that a layer is in; during a fade, the one that it is leaving.</summary>
    public StateInfo CurrentState(int layer = 0) => LayerAt(layer)?.Current.Info ?? StateInfo.None;

    public bool IsInTransition(int layer = 0) => LayerAt(layer) is { IsFading: true };

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (LayerAt(layer) is { } player && float.IsFinite(weight)) player.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public bool HasParameter(string name, ParameterKind kind) => IndexOf(name) is >= 0 and var index && Parameters[index].Kind == kind;

    public bool HasTrigger(string name) => HasParameter(name, ParameterKind.Trigger);

    public void SetTrigger(string name) => SetFloat(name, 1f);

    public void ResetTrigger(string name) => SetFloat(name, 0f);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        if (IndexOf(name) is >= 0 and var index && float.IsFinite(value)) Player!.Parameters[index] = value;
    }

    /// <summary>Eases a parameter towards a value, covering most of the way in <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        SetFloat(name, dampTime > 0f ? float.Lerp(value, GetFloat(name), MathF.Exp(-deltaTime / dampTime)) : value);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public float GetFloat(string name) => IndexOf(name) is >= 0 and var index ? Player!.Parameters[index] : 0f;

    /// <summary>The descendant named after the bone, if there is one.</summary>
    public Transform? GetBone(HumanBone bone)
    {
        m_HumanBones ??= [.. (HumanBoneNames ?? Enum.GetNames<HumanBone>()).Select(name => Rig.Find(Transform, name))];
        return m_HumanBones[(int)bone];
    }

    public override void Advance(float seconds)
    {
        if (Player is not { } player) return;
        m_Ik?.Undo();
        player.Step(Paced(seconds));
        if (player.Graph.HasRootMotion) MoveRoot();
        if (IsHuman) RunIkPass();
    }

    protected override void OnDisable()
    {
        if (!Owner.ActiveInHierarchy) ResetPlayer();
    }

    private void MoveRoot()
    {
        if (Get<IAnimatorMove>() is { } mover and Component { IsActiveAndEnabled: true }) mover.OnAnimatorMove();
        else if (ApplyRootMotion) Transform.SetPose(Transform.Position + DeltaPosition, Transform.Rotation * DeltaRotation);
    }

    private void RunIkPass()
    {
        for (var i = 0; i < Owner.ComponentList.Count; i++)
        {
            if (Owner.ComponentList[i] is IAnimatorIk listener and Component { IsActiveAndEnabled: true }) listener.OnAnimatorIk();
        }

        m_Ik?.Solve();
    }

    private int IndexOf(string parameter) => Graph?.IndexOfParameter(parameter) ?? -1;

    private LayerPlayer? LayerAt(int layer) => Player is { } player && (uint)layer < player.Layers.Length ? player.Layers[layer] : null;

    private (LayerPlayer, GraphState)? Locate(string state, int layer)
    {
        for (var i = 0; i < LayerCount; i++)
        {
            if ((layer < 0 || layer == i) && Graph!.Layers[i].Find(state) is { } found) return (Player!.Layers[i], found);
        }

        return null;
    }
}
