namespace Ombrel;

/// <summary>An observable integer that lives in the plain store, outside the tutorial key scope. It never flushes the store.</summary>
public sealed class PrefsIntProperty : Observable<int>
{
    public PrefsIntProperty(string saveKey, int defaultValue = 0) : base(Prefs.Plain.GetInt(saveKey, defaultValue)) =>
        Listen(value => Prefs.Plain.SetInt(saveKey, value));
}
