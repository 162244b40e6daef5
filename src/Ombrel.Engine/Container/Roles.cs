namespace Ombrel.Engine;

/// <summary>Anything that a <see cref="Container"/> holds.</summary>
public interface IContainerPart;

/// <summary>Reads tables or storage. It is constructed ready to use.</summary>
public interface IUtility : IContainerPart;

/// <summary>A part that is initialised once everything has been registered.</summary>
public abstract class InitialisedPart : IContainerPart
{
    /// <summary>True once <see cref="OnInit"/> has returned.</summary>
    public bool Initialized { get; private set; }

    internal void Initialise()
    {
        OnInit();
        Initialized = true;
    }

    protected virtual void OnInit() { }
}

/// <summary>Holds state, and loads and saves it. Every model is initialised before any system.</summary>
public abstract class GameModel : InitialisedPart;

/// <summary>Holds rules, and listens to events.</summary>
public abstract class GameSystem : InitialisedPart;

/// <summary>A change of state that carries its arguments.</summary>
public interface ICommand
{
    void Execute();
}

/// <summary>A command that reports a result.</summary>
public interface ICommand<out TResult>
{
    TResult Execute();
}

/// <summary>A question about the state that carries its arguments.</summary>
public interface IQuery<out TResult>
{
    TResult Evaluate();
}
