namespace Hearth.Tweening;

/// <summary>Which placement value of a transform a <see cref="TransformTween"/> drives.</summary>
internal enum TransformChannel { LocalPosition, Position, LocalX, LocalY, LocalScale }
