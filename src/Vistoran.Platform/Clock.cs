namespace Vistoran.Platform;

internal sealed class Clock
{
    // After a stall the world skips ahead by no more than this, so nothing jumps and fixed steps cannot pile up.
    private const float LongestFrame = 0.2f;

    private double _owedToFixedSteps;

    public double Now { get; private set; }
    public float Delta { get; private set; }
    public long Frame { get; private set; }
    public float FixedFraction => Scalar.Clamp01((float)_owedToFixedSteps / Time.FixedDelta);

    public void Advance(float seconds)
    {
        Delta = Math.Clamp(seconds, 0f, LongestFrame);
        Now += Delta;
        _owedToFixedSteps += Delta;
        Frame++;
    }

    public bool TakeFixedStep()
    {
        if (_owedToFixedSteps < Time.FixedDelta)
        {
            return false;
        }

        _owedToFixedSteps -= Time.FixedDelta;
        return true;
    }
}
