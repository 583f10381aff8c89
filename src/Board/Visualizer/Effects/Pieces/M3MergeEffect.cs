/*
 * Passes the merge point, distance and force straight to the material of Body and reads the force
 * back from there, so the material is the only place where these values are kept.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Effects;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>A merge in which the gravity material bends the picture towards the merge point.</summary>
public sealed class M3MergeEffect : M3BaseMergeEffect
{
    public const string ShaderGravityPointProperty = GravityEffect.PointProperty;
    public const string ShaderGravityPowerProperty = GravityEffect.PowerProperty;
    public const string ShaderGravityDistanceProperty = GravityEffect.DistanceProperty;

    public SpriteRenderer Body { get; set; } = null!;

    /// <summary>
    /// Asked of Body at each use rather than stored, so there is no reference here to keep up to
    /// date.
    /// </summary>
    private Material material => Body.OwnMaterial();

    public override void SetSprite(Sprite? sprite) => Body.Sprite = sprite;

    public override void SetMergePoint(Vector3 point) =>
        material.SetVector(ShaderGravityPointProperty, new Vector4(point, 0f));

    public override void SetGravityDistance(float distance) =>
        material.SetFloat(ShaderGravityDistanceProperty, distance);

    public override float GetMergeForce() => material.GetFloat(ShaderGravityPowerProperty);

    public override void SetMergeForce(float force) => material.SetFloat(ShaderGravityPowerProperty, force);

    public override void SetSortOrder(string layerName) => Body.SortingLayer = layerName;

    protected override void OnSpawned()
    {
        base.OnSpawned();
        // The force lives in the material, so one left from an earlier use would bend the new
        // picture from its first frame.
        SetMergeForce(0f);
    }
}
