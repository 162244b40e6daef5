namespace TowerDefense;

/// <summary>Makes the button on its object quit. It hides itself when created, so a scene that wants it has to show it again.</summary>
public class ExitButton : Component
{
    protected override void OnCreate()
    {
        Owner.Require<Button>().Clicked.Add(Application.Current.Quit);
        Owner.SetActive(false);
    }
}
