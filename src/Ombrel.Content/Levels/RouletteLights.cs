namespace Ombrel.Content;

/// <summary>Dresses the roulette: bulbs chase towards the best slot, and each slot that the pointer visits jumps up, lights and dies away.</summary>
public sealed class RouletteLights : Component
{
    /// <summary>Seconds. Long against the rolls, so that the slots shimmer and do not flicker.</summary>
    private const float Afterglow = 0.3f;
    private const float ChaseSpeed = 9f;

    public UISettlementPanel Panel = null!;
    public List<OpacityGroup> Bulbs = [];
    public List<Slot> Slots = [];

    public sealed record Slot(Image Key, Image Halo)
    {
        /// <summary>0 to 1.</summary>
        public float Heat;
    }

    protected override void OnLateFrame()
    {
        for (int i = 0; i < Bulbs.Count; i++)
        {
            Bulbs[i].Alpha = Maths.Clamp01(0.35f + MathF.Sin(Time.UnscaledNow * ChaseSpeed + Math.Abs(i - Bulbs.Count / 2) * 1.1f));
        }

        int current = Panel.GetDisplayMultiplierIndex();
        for (int i = 0; i < Slots.Count; i++)
        {
            Slot slot = Slots[i];
            slot.Heat = i == current ? 1f : Maths.MoveTowards(slot.Heat, 0f, Time.UnscaledDelta / Afterglow);
            float shade = Maths.Lerp(0.72f, 1f, slot.Heat);
            slot.Key.Color = new Color(shade, shade, shade, 1f);
            slot.Key.Transform.LocalScale = new Vector3(1f + 0.07f * slot.Heat * slot.Heat);
            slot.Halo.Alpha = slot.Heat * slot.Heat * slot.Heat;
        }
    }
}
