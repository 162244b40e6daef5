namespace Ombrel;

/// <summary>Runs a step whose failure must not reach the caller: it becomes an error line, the prefix followed by the message.</summary>
public static class Guarded
{
    public static void Run(string errorPrefix, Action step) => Get(errorPrefix, () =>
    {
        step();
        return true;
    });

    /// <summary>The same with a warning line, for a step that the caller can do without.</summary>
    public static void Attempt(string warningPrefix, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Warning($"{warningPrefix}{e.Message}");
        }
    }

    /// <summary>The step's result, or the type's default after a failure.</summary>
    public static T? Get<T>(string errorPrefix, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception e)
        {
            Log.Error($"{errorPrefix}{e.Message}");
            return default;
        }
    }
}
