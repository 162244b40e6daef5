namespace Ombrel.Engine;

/// <summary>The buttons of a gamepad; the four face buttons go by their place.</summary>
public enum GamepadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftStickPress, RightStickPress, Select, Start,
}

/// <summary>Sticks run from -1 to 1 with up and right positive, triggers from 0 to 1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
