namespace Game.Scenes.Rig;

/// <summary>The shape of a rifle's stock: what most sets one rifle's silhouette apart from another's.</summary>
public enum StockStyle
{
    /// <summary>A plain wooden stock with a curved grip and a straight comb.</summary>
    Sporter,
    /// <summary>Wood with a hole for the thumb behind the grip and a raised cheek piece.</summary>
    Thumbhole,
    /// <summary>A skeleton of metal tubes that folds (carbines).</summary>
    Skeleton,
    /// <summary>An angular metal chassis: a vertical grip, a butt with a cut-out, an adjustable cheek riser and a rear foot.</summary>
    Chassis,
    /// <summary>A deep laminated target stock: a flat-bottomed fore-end, a tall butt with a cheek rest and a hook under it.</summary>
    Precision,
}
