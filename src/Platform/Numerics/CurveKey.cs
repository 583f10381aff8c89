namespace Quorvel.Platform.Numerics;

/// <summary>A point of a <see cref="Curve"/> with its slopes. An infinite slope holds the value until the next key.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
