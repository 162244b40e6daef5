/*
 * Pins the input manager's members by reflection, so that a renamed property, hook or type fails
 * here even if the rest still compiles. The first test crosses two routes to the same state: it
 * writes through the static VornInput functions and reads the manager's property, then does the
 * reverse. The second looks types and methods up by their full names and checks that the hooks can
 * be overridden.
 */
using System.Reflection;
using static VornTPS.VornInput;

namespace Ombrel.Tests;

public class InputCacheTests
{
    /// <summary>The name each button's flags go by: Pressed + name is held, + Down went down, + Up latches the release.</summary>
    private static readonly (Buttons Button, string Flag)[] s_Flags =
    [
        (Buttons.ShotButton, "Shooting"), (Buttons.AimingButton, "Aiming"), (Buttons.JumpButton, "Jump"), (Buttons.RunButton, "Run"),
        (Buttons.PunchButton, "Punch"), (Buttons.RollButton, "Roll"), (Buttons.CrouchButton, "Crouch"), (Buttons.ProneButton, "Prone"),
        (Buttons.ReloadButton, "Reload"), (Buttons.PickupButton, "Pickup"), (Buttons.EnterVehicleButton, "Interact"),
        (Buttons.PreviousWeaponButton, "PreviousItem"), (Buttons.NextWeaponButton, "NextItem"),
    ];

    [Fact]
    public void EveryFlagAndAxisOfTheManagerIsThePlaceInTheCacheThatTheFacadeReads()
    {
        using var app = TestApp.InScene();
        var manager = Instance();
        (string Name, Func<Buttons, bool> Read, Action<Buttons, bool> Write)[] kinds =
        [
            ("", GetButton, RewriteInputButtonPressed),
            ("Down", GetButtonDown, RewriteInputButtonPressedDown),
            ("Up", GetButtonUp, RewriteInputButtonPressedUp),
        ];
        // Names are built as Pressed + flag + kind, for example PressedJumpDown. The inventory
        // button is appended by hand because it is checked for its Down flag alone.
        var flags = (from kind in kinds from flag in s_Flags select (Name: $"Pressed{flag.Flag}{kind.Name}", flag.Button, kind.Read, kind.Write))
            .Append(("PressedOpenInventoryDown", Buttons.OpenInventory, GetButtonDown, RewriteInputButtonPressedDown)).ToArray();

        // 13 buttons times 3 kinds, plus the inventory flag, makes 40; a new row in s_Flags raises
        // this by 3.
        Assert.Equal(40, flags.Length);
        foreach (var (name, button, read, write) in flags)
        {
            PropertyInfo flag = manager.GetType().GetProperty(name) ?? throw new Xunit.Sdk.XunitException($"No flag {name}");
            // Writing true by the facade and false by the property proves both directions, since
            // neither value can be left over from the step before.
            write(button, true);
            Assert.True((bool)flag.GetValue(manager)!, name);
            flag.SetValue(manager, false);
            Assert.False(read(button), name);
        }

        foreach (Axis axis in Enum.GetValues<Axis>())
        {
            PropertyInfo value = manager.GetType().GetProperty(axis.ToString())!;
            RewriteInputAxis(axis, 0.5f);
            Assert.Equal(0.5f, (float)value.GetValue(manager)!);
            // A value other than the 0.5 just written shows that GetAxis reads what the property
            // set.
            value.SetValue(manager, -1f);
            Assert.Equal(-1f, GetAxis(axis));
        }
    }

    [Fact]
    public void TheManagerReadsTheMapThroughItsThreeHooksAndTheTypesStandInTheirNamespaces()
    {
        Assembly game = typeof(GameArchitecture).Assembly;
        string[] types = ["VornTPS.VornInputSystem.VornInputManager", "VornTPS.CrossPlataform.MobileRig", "TowerDefense.Cameras.PostProcessorConfigurationSelector"];
        Assert.All(types, type => Assert.NotNull(game.GetType(type)));

        string[] hooks = ["UpdateAxis", "UpdateGetButtonDown", "UpdateGetButton"];
        MethodInfo?[] found = [.. hooks.Select(hook => game.GetType(types[0])!.GetMethod(hook, Type.EmptyTypes))];
        // IsVirtual alone is not enough: a method that implements an interface without being
        // declared virtual is reported as virtual and final, and could not be overridden.
        Assert.All(found, hook => Assert.True(hook is { IsPublic: true, IsVirtual: true, IsFinal: false }, hook?.Name));
        Assert.Equal(typeof(UISoundType), typeof(UIAudioManangerCall).GetField("m_Type")?.FieldType);
    }
}
