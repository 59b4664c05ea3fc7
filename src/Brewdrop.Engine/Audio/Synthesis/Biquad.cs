namespace Brewdrop.Engine.Audio.Synthesis;

/// <summary>One second-order filter section in direct form I, in double precision.</summary>
public struct Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double x1;
    private double x2;
    private double y1;
    private double y2;

    /// <summary>The filtered sample for the next input sample.</summary>
    public double Next(double x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
