namespace Ombrel.Engine;

/// <summary>The moments of a frame at which engine services do their work, in order.</summary>
public enum FramePhase
{
    /// <summary>Device events become this frame's input state.</summary>
    Input,

    /// <summary>The interface turns the input state into presses, clicks and drags.</summary>
    Pointer,

    /// <summary>The enabled action maps follow the input state, with what the interface swallowed left out.</summary>
    Actions,

    /// <summary>Once for each fixed step, before <c>OnFixedStep</c>.</summary>
    BeforeFixedStep,

    /// <summary>Once for each fixed step, after <c>OnFixedStep</c>.</summary>
    Physics,

    /// <summary>After the frame's fixed steps (even if there was none), before <c>OnFrame</c>.</summary>
    Interpolation,

    /// <summary>After <c>OnFrame</c>, timed calls and routines.</summary>
    Navigation,
    Tween,
    Animation,

    /// <summary>After <c>OnLateFrame</c>: particles, trails and sound.</summary>
    Effects,

    /// <summary>After the frame's destructions.</summary>
    Layout,
    Save,
}
