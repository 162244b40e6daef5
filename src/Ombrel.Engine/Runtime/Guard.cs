namespace Ombrel.Engine;

/// <summary>Calls callbacks so that an exception ends only the one that threw it, and is reported.</summary>
public static class Guard
{
    public static void Run(Action? callbacks)
    {
        foreach (Action callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    public static void Run<T>(Action<T>? callbacks, T argument)
    {
        foreach (Action<T> callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback(argument);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
