using System.Text.Json;

namespace Ombrel.Engine;

/// <summary>
/// Named actions and the controls bound to them, read from JSON. Every map starts disabled.
/// <code>
/// { "name": "Controls", "schemes": [ { "name": "Gamepad", "devices": [ "gamepad" ] } ],
///   "maps": [ { "name": "Player", "actions": [
///     { "name": "Move", "type": "value", "bindings": [
///       { "composite": "WASD", "up": [ "keyboard/w" ], "down": [ "keyboard/s" ], "left": [ "keyboard/a" ], "right": [ "keyboard/d" ] },
///       { "path": "gamepad/leftStick", "processors": "StickDeadzone(max=1)", "scheme": "Gamepad" } ] },
///     { "name": "Prone", "type": "passThrough", "bindings": [ { "path": "gamepad/dpad/down", "interaction": "Hold" } ] } ] } ] }
/// </code>
/// </summary>
public sealed class InputActions
{
    private static readonly JsonSerializerOptions s_Format = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        RespectRequiredConstructorParameters = true,
    };

    private InputActions(ActionsFile file)
    {
        Name = file.Name;
        Schemes = file.Schemes ?? [];
        Maps = [.. file.Maps.Select(map => new InputActionMap(map.Name, [.. map.Actions.Select(action => new InputAction(action, this))]))];
    }

    public string Name { get; }

    public IReadOnlyList<ControlScheme> Schemes { get; }

    public IReadOnlyList<InputActionMap> Maps { get; }

    /// <summary>When set, bindings that name another scheme are ignored.</summary>
    public string? ActiveScheme { get; set; }

    public InputActionMap this[string map] =>
        Maps.FirstOrDefault(candidate => candidate.Name == map) ?? throw new KeyNotFoundException($"There is no action map '{map}'.");

    /// <summary>Throws for malformed text and for an unknown control, processor or interaction.</summary>
    public static InputActions FromJson(string json) =>
        new(JsonSerializer.Deserialize<ActionsFile>(json, s_Format) ?? throw new FormatException("The action map is empty."));

    public void Enable()
    {
        foreach (var map in Maps) map.Enable();
    }

    public void Disable()
    {
        foreach (var map in Maps) map.Disable();
    }

    private sealed record ActionsFile(MapEntry[] Maps, string Name = "", ControlScheme[]? Schemes = null);

    private sealed record MapEntry(string Name, ActionEntry[] Actions);
}

/// <summary>A set of devices that are played with together.</summary>
public sealed record ControlScheme(string Name, string[] Devices);

internal sealed record ActionEntry(string Name, BindingEntry[] Bindings, string Type = "button");

internal sealed record BindingEntry(
    string? Path = null, string? Scheme = null, string? Processors = null, string? Interaction = null,
    string? Composite = null, string[]? Up = null, string[]? Down = null, string[]? Left = null, string[]? Right = null);
