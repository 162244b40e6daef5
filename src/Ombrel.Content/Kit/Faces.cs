namespace Ombrel.Content;

public enum Mood
{
    Happy,

    /// <summary>Lowered brows and a set mouth.</summary>
    Fierce,

    /// <summary>Raised brows and a round mouth.</summary>
    Worried,

    /// <summary>Shut eyes and a small smile.</summary>
    Sleepy,

    /// <summary>Odd eyes with tiny pupils, and a gaping mouth with a tooth.</summary>
    Dazed,
}

/// <summary>Cartoon faces for the mesh builder.</summary>
public static class Faces
{
    /// <summary>An eye looking along +z, with a pupil that is the given share of it, and a glint.</summary>
    public static MeshBuilder Eye(this MeshBuilder b, Xyz at, double radius, double pupil = 0.64, Color? iris = null) => b.Group(at, eye => eye
        .Detail(1.15).Ball(0, (1 * radius, 1.15 * radius, 0.55 * radius), Palette.White).Glow(0.5)
        .Ball((0, 0, 0.36 * radius), (pupil * radius, pupil * 1.18 * radius, 0.3 * radius), iris ?? Palette.Ink).Gloss(0.3)
        .Detail(0.8).Ball((0.34 * pupil * radius, 0.5 * pupil * radius, 0.6 * radius),
            (0.33 * pupil * radius, 0.33 * pupil * radius, 0.08 * radius), Color.White).Glow());

    /// <summary>
    /// A whole face on the front of an ellipsoid head. <paramref name="size"/> scales the features and <paramref name="lift"/>
    /// moves them up by degrees; leave the mouth out for a head that has a snout or a jaw.
    /// </summary>
    public static MeshBuilder Face(this MeshBuilder b, Xyz centre, Xyz radii, Mood mood = Mood.Happy, double size = 1, double lift = 0, bool mouth = true)
    {
        var head = new Head(radii, size, lift);
        return b.Group(centre, face =>
        {
            AddEye(face, head, mood, -1);
            AddEye(face, head, mood, 1);
            if (mouth)
                AddMouth(face, head, mood);
        });
    }

    private static void AddEye(MeshBuilder b, Head head, Mood mood, int side)
    {
        var unit = head.Unit;
        if (mood == Mood.Sleepy)
        {
            head.Stroke(b, 0.035, (side * 12, 9), (side * 23, 3), (side * 34, 9));
        }
        else
        {
            var radius = mood == Mood.Dazed ? 0.26 + 0.045 * side : 0.25;
            b.Eye(head.At(side * 23, 10, 0.945), unit * radius, mood == Mood.Dazed ? 0.3 : 0.66).Turn(-head.Pitch(10) * 0.8, side * 18 * head.Size);
        }

        if (mood == Mood.Fierce)
            b.Capsule(head.At(side * 9, 20, 1.09), head.At(side * 39, 32, 1.04), unit * 0.07, Palette.Ink, unit * 0.05);
        else if (mood == Mood.Worried)
            b.Capsule(head.At(side * 14, 38), head.At(side * 38, 30), unit * 0.045, Palette.Ink);
        else if (mood != Mood.Dazed)
            head.Patch(b, side * 42, -13, 0.14, 0.09, Palette.Pink);
    }

    private static void AddMouth(MeshBuilder b, Head head, Mood mood)
    {
        switch (mood)
        {
            case Mood.Fierce:
                head.Stroke(b, 0.04, (-14, -22), (0, -17), (14, -21));
                break;
            case Mood.Worried:
                head.Patch(b, 0, -21, 0.12, 0.14, Palette.Wine.Darker(0.5));
                break;
            case Mood.Dazed:
                head.Patch(b, 0, -26, 0.36, 0.19, Palette.Wine.Darker(0.6));
                b.Box(head.At(7, -21, 1.04), (head.Unit * 0.14, head.Unit * 0.16, head.Unit * 0.07), Palette.Bone, 0).Turn(-head.Pitch(-21));
                break;
            default:
                head.Stroke(b, 0.038, (-16, -13), (-8, -20), (8, -20), (16, -13));
                break;
        }
    }

    /// <summary>Places features on an ellipsoid by degrees to the side of, and above, the middle of the face.</summary>
    private readonly record struct Head(Vector3 Radii, double Size, double Lift)
    {
        public double Unit => Math.Min(Radii.X, Radii.Y) * Size;

        public double Pitch(double up) => up * Unit / Radii.Y + Lift;

        public Xyz At(double side, double up, double height = 1)
        {
            var (yaw, pitch) = (double.DegreesToRadians(side * Unit / Radii.X), double.DegreesToRadians(Pitch(up)));
            return Radii * (float)height
                * new Vector3((float)(Math.Sin(yaw) * Math.Cos(pitch)), (float)Math.Sin(pitch), (float)(Math.Cos(yaw) * Math.Cos(pitch)));
        }

        public void Stroke(MeshBuilder b, double width, params (double Side, double Up)[] points)
        {
            var head = this;
            b.Group(0, line => line.Detail(0.75).Tube(Array.ConvertAll(points, point => head.At(point.Side, point.Up)), [width * head.Unit], Palette.Ink));
        }

        public void Patch(MeshBuilder b, double side, double up, double width, double height, Color color) =>
            b.Ball(At(side, up, 0.97), (width * Unit, height * Unit, 0.07 * Unit), color).Turn(-Pitch(up), side * Unit / Radii.X);
    }
}
