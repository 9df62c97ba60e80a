namespace Game.Scenes.Bodies;

/// <summary>Hands out look variants one after another, shared by all the templates a mode copies its people from, so no two copies get the same.</summary>
public sealed class VariantCounter(int first)
{
    private int next = first;

    public int Take() => next++;
}
