namespace Engine.Animation;

/// <summary>What a float curve of a clip drives on the object it is bound to.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position x (anchored position x on a rect transform).</summary>
    PositionX,

    /// <summary>Local position y (anchored position y on a rect transform).</summary>
    PositionY,

    /// <summary>Local position z.</summary>
    PositionZ,

    /// <summary>Local scale x.</summary>
    ScaleX,

    /// <summary>Local scale y.</summary>
    ScaleY,

    /// <summary>Local scale z.</summary>
    ScaleZ,

    /// <summary>Local rotation about z, degrees.</summary>
    Rotation,

    /// <summary>Red of the colour of the object's image, text or sprite renderer.</summary>
    ColorR,

    /// <summary>Green of that colour.</summary>
    ColorG,

    /// <summary>Blue of that colour.</summary>
    ColorB,

    /// <summary>Alpha of that colour, or of the object's canvas group when it has one.</summary>
    ColorA,

    /// <summary>The object's active flag: active while the curve is 0.5 or more.</summary>
    Active,
}
