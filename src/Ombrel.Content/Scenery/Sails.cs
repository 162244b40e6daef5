namespace Ombrel.Content;

/// <summary>Turns a windmill's sails while anyone is watching.</summary>
internal sealed class Sails : Component
{
    private const float DegreesPerSecond = 22f;

    protected override void OnFrame()
    {
        if (Stage.Current.IsWatched) Transform.LocalRotation = Quaternion.Euler(0f, 0f, Time.Now * DegreesPerSecond);
    }
}
