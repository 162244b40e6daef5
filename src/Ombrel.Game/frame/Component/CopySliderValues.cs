namespace Ombrel;

/// <summary>Makes a slider follow an image's fill, with a burst of sparks at each change.</summary>
public sealed class CopySliderValues : Component
{
    public Image TargetImage = null!;
    public Slider Slider = null!;
    public UiBurst? Effect;

    public void tempUpdate(float value) => Effect?.Play();

    protected override void OnStart()
    {
        Slider.Changed.Clear();
        Slider.Changed.Add(tempUpdate);
    }

    protected override void OnFrame() => Slider.Value = TargetImage.FillAmount;
}
