/*
 * Names three mouse buttons, numbered from zero in the order written.
 */
namespace Ombrel.Engine;

public enum MouseButton { Left, Right, Middle }
