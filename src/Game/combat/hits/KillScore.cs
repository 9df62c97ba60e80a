namespace Game.Combat.Hits;

/// <summary>Points for one scored kill: longer shots are worth more, in steps past 500, 1,000 and 1,500 metres.</summary>
public static class KillScore
{
    /// <summary>The distance band's factor: 10 beyond 1,500 m, 5 beyond 1,000 m, 2 beyond 500 m, else 1 (each bound itself is in the lower band).</summary>
    public static int BandFactor(float distanceMetres) =>
        distanceMetres > 1500 ? 10 : distanceMetres > 1000 ? 5 : distanceMetres > 500 ? 2 : 1;

    /// <summary>(one point per started 10 m, plus one) × the character's score × the band factor: 5 points at 523.4 m give 530.</summary>
    public static int Points(int score, float distanceMetres)
    {
        int tens = (int)(distanceMetres * 0.1); // in double precision, then truncated
        return unchecked((tens + 1) * score * BandFactor(distanceMetres));
    }
}
