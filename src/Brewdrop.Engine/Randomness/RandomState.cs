namespace Brewdrop.Engine.Randomness;

/// <summary>The four words of the random source's generator: the whole of where its sequence stands.</summary>
public readonly record struct RandomState(ulong S0, ulong S1, ulong S2, ulong S3)
{
    /// <summary>False for the all-zero state, from which the generator would only ever give zeros.</summary>
    public bool IsValid => (S0 | S1 | S2 | S3) != 0;
}
