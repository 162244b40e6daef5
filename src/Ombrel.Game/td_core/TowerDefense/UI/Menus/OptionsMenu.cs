/*
 * Show copies the manager's volumes into the sliders, and ApplySliders sends them back, with a
 * flag that tells a live change from one to be stored.
 */
namespace TowerDefense;

/// <summary>The volume sliders. A change is heard at once, and saved when the page is left.</summary>
public class OptionsMenu : SimpleMainMenuPage
{
    public Slider? masterSlider;
    public Slider? sfxSlider;
    public Slider? musicSlider;

    public void UpdateVolumes() => ApplySliders(save: false);

    public override void Show()
    {
        if (GameManager.instance is { } manager)
        {
            manager.GetVolumes(out float master, out float sfx, out float music);
            masterSlider?.SetQuietly(master);
            sfxSlider?.SetQuietly(sfx);
            musicSlider?.SetQuietly(music);
        }
        base.Show();
    }

    public override void Hide()
    {
        ApplySliders(save: true);
        base.Hide();
    }

    /// <summary>
    /// The three volumes are sent together, and a slider that is not set counts as full volume, 1.
    /// </summary>
    private void ApplySliders(bool save) => GameManager.instance?.SetVolumes(masterSlider?.Value ?? 1f, sfxSlider?.Value ?? 1f, musicSlider?.Value ?? 1f, save);
}
