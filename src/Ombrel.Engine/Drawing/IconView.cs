namespace Ombrel.Engine;

/// <summary>How a model is photographed for its icon. The model is always fitted to the frame first.</summary>
/// <param name="Yaw">Degrees round the model: 0 looks at its face (+z), 90 at its right side (+x).</param>
/// <param name="Pitch">Degrees above the horizon.</param>
/// <param name="Roll">Degrees that the picture is turned anticlockwise; lays a long gun along the diagonal.</param>
/// <param name="Zoom">Above 1 crops towards the top of the model, for a portrait.</param>
/// <param name="Size">Pixels a side.</param>
/// <param name="Outline">Width of the dark outline as a share of the size.</param>
public sealed record IconView(float Yaw = 28f, float Pitch = 14f, float Roll = 0f, float Zoom = 1f, int Size = 256, float Outline = 0.014f);
