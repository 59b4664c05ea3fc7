/*
 * Measures how far apart two sRGB colours are by making their channels linear, applying a 3 by 3
 * matrix when the sight asks for one, converting to CIELAB and comparing the two results.
 * Difference runs this whole path for both colours, while Ciede2000 can also be called alone with
 * Lab values. The two matrices are only read, so calls do not affect one another.
 */
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Tests.Content;

/// <summary>
/// How far apart two colours look, as CIEDE2000 in CIELAB (D65), seen with normal vision or through a full
/// protanopia or deuteranopia simulation (Machado, Oliveira and Fernandes 2009, severity 1, on linear RGB).
/// </summary>
public static class ColourVision
{
    public enum Sight
    {
        Normal,
        Protanopia,
        Deuteranopia,
    }

    /// <summary>
    /// Each row makes one output channel from linear red, green and blue and sums to about 1, so
    /// greys come through nearly unchanged: 0.152286 + 1.052583 - 0.204868 = 1.000001.
    /// </summary>
    private static readonly double[,] Protanopia =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    private static readonly double[,] Deuteranopia =
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    };

    /// <summary>CIEDE2000 between two colours as a person with that sight sees them.</summary>
    public static double Difference(Color a, Color b, Sight sight) => Ciede2000(Lab(Seen(a, sight)), Lab(Seen(b, sight)));

    private static (double R, double G, double B) Seen(Color colour, Sight sight)
    {
        var linear = (R: Linear(colour.R), G: Linear(colour.G), B: Linear(colour.B));
        var matrix = sight switch
        {
            Sight.Protanopia => Protanopia,
            Sight.Deuteranopia => Deuteranopia,
            _ => null,
        };
        if (matrix == null)
        {
            return linear;
        }

        // Negative entries and entries above 1 can push a saturated colour out of range. Under
        // protanopia, pure green gives 1.052583 in red and is held at 1; pure blue gives -0.204868
        // and is held at 0.
        double Row(int i) => Math.Clamp((matrix[i, 0] * linear.R) + (matrix[i, 1] * linear.G) + (matrix[i, 2] * linear.B), 0, 1);
        return (Row(0), Row(1), Row(2));
    }

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        // Dividing by the white point makes x, y and z all 1 for white, which gives L = 100 and a
        // = b = 0.
        var x = ((0.4124564 * c.R) + (0.3575761 * c.G) + (0.1804375 * c.B)) / 0.95047;
        var y = (0.2126729 * c.R) + (0.7151522 * c.G) + (0.0721750 * c.B);
        var z = ((0.0193339 * c.R) + (0.1191920 * c.G) + (0.9503041 * c.B)) / 1.08883;
        // The cube root is too steep near zero, so a straight line takes over there; both give
        // 24/116 at t = 216/24389, so there is no jump.
        static double F(double t) => t > 216.0 / 24389.0 ? Math.Cbrt(t) : ((24389.0 / 27.0 * t) + 16) / 116;
        return ((116 * F(y)) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    /// <summary>CIEDE2000 between two CIELAB colours.</summary>
    public static double Ciede2000((double L, double A, double B) one, (double L, double A, double B) two)
    {
        static double Rad(double degrees) => degrees * Math.PI / 180;
        static double Pow7(double v) => Math.Pow(v, 7);
        var c1 = Math.Sqrt((one.A * one.A) + (one.B * one.B));
        var c2 = Math.Sqrt((two.A * two.A) + (two.B * two.B));
        var cMean = (c1 + c2) / 2;
        // Stretches the a axis for dull colours: g is 0.5 at zero chroma, about 0.146 at a mean
        // chroma of 25, and close to 0 for vivid colours.
        var g = 0.5 * (1 - Math.Sqrt(Pow7(cMean) / (Pow7(cMean) + Pow7(25))));
        var a1 = (1 + g) * one.A;
        var a2 = (1 + g) * two.A;
        var c1p = Math.Sqrt((a1 * a1) + (one.B * one.B));
        var c2p = Math.Sqrt((a2 * a2) + (two.B * two.B));
        var h1 = Hue(one.B, a1);
        var h2 = Hue(two.B, a2);
        var dL = two.L - one.L;
        var dC = c2p - c1p;
        // Takes the short way round the hue circle: from 350 to 10 the raw -340 becomes 20. If
        // either chroma is 0 there is no hue to compare, so the difference is 0.
        var dh = c1p * c2p == 0 ? 0 : (h2 - h1) switch { > 180 and var d => d - 360, < -180 and var d => d + 360, var d => d };
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Rad(dh / 2));
        var lMean = (one.L + two.L) / 2;
        var cpMean = (c1p + c2p) / 2;
        // The mean must lie on the short arc too: 10 and 300 give (310 + 360) / 2 = 335, not 155.
        // With a grey, whose hue counts as 0, the sum is the other colour's hue.
        var hMean = c1p * c2p == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2
            : (h1 + h2 - 360) / 2;
        var t = 1 - (0.17 * Math.Cos(Rad(hMean - 30))) + (0.24 * Math.Cos(Rad(2 * hMean))) + (0.32 * Math.Cos(Rad((3 * hMean) + 6))) - (0.20 * Math.Cos(Rad((4 * hMean) - 63)));
        var dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Pow7(cpMean) / (Pow7(cpMean) + Pow7(25)));
        var sl = 1 + (0.015 * Math.Pow(lMean - 50, 2) / Math.Sqrt(20 + Math.Pow(lMean - 50, 2)));
        var sc = 1 + (0.045 * cpMean);
        var sh = 1 + (0.015 * cpMean * t);
        var rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + (rt * (dC / sc) * (dH / sh)));
    }

    private static double Hue(double b, double a)
    {
        var degrees = Math.Atan2(b, a) * 180 / Math.PI;
        return degrees < 0 ? degrees + 360 : degrees;
    }
}
