namespace Ombrel.Content;

/// <summary>A vector as models are written: <c>(0, 1.2, 0)</c>, a <see cref="Vector3"/>, or one number for all three axes.</summary>
public readonly record struct Xyz(Vector3 Value)
{
    public static implicit operator Xyz((double X, double Y, double Z) v) => new(new Vector3((float)v.X, (float)v.Y, (float)v.Z));

    public static implicit operator Xyz(double all) => new(new Vector3((float)all));

    public static implicit operator Xyz(Vector3 vector) => new(vector);

    public static implicit operator Vector3(Xyz xyz) => xyz.Value;
}
