/*
 * Static shorthand for reaching registered objects, running commands and queries, and passing
 * events. Lookups and events go through GameArchitecture.Interface, so the first such call builds
 * the container. Commands and queries are executed directly and reach the container only if their
 * own code does.
 */
namespace Ombrel;

/// <summary>The short way to the running <see cref="GameArchitecture"/>.</summary>
public static class Game
{
    /// <summary>
    /// Model, System and Utility are the same lookup by type; the name tells the reader the kind
    /// but is not checked.
    /// </summary>
    public static T Model<T>() where T : class => Require<T>();

    public static T System<T>() where T : class => Require<T>();

    public static T Utility<T>() where T : class => Require<T>();

    /// <summary>
    /// The Find variants return null where the plain ones throw, for callers that can do without
    /// the object.
    /// </summary>
    public static T? FindModel<T>() where T : class => GameArchitecture.Interface.Find<T>();

    public static T? FindSystem<T>() where T : class => GameArchitecture.Interface.Find<T>();

    public static T? FindUtility<T>() where T : class => GameArchitecture.Interface.Find<T>();

    /// <summary>Executes the command at once, on the caller's stack.</summary>
    public static void Run(ICommand command) => command.Execute();

    /// <inheritdoc cref="Run(ICommand)"/>
    public static TResult Run<TResult>(ICommand<TResult> command) => command.Execute();

    public static TResult Ask<TResult>(IQuery<TResult> query) => query.Evaluate();

    /// <inheritdoc cref="Container.Send{TEvent}"/>
    public static void Send<TEvent>(TEvent message) => GameArchitecture.Interface.Send(message);

    public static Subscription Listen<TEvent>(Action<TEvent> listener) => GameArchitecture.Interface.Listen(listener);

    public static void Unlisten<TEvent>(Action<TEvent> listener) => GameArchitecture.Interface.Unlisten(listener);

    /// <summary>
    /// Throws at the call, with the type's name, instead of handing on a null that would fail
    /// later. T must be the type used at registration.
    /// </summary>
    private static T Require<T>() where T : class =>
        GameArchitecture.Interface.Find<T>() ?? throw new InvalidOperationException($"Nothing is registered as {typeof(T).Name}.");
}
