namespace Hearth.Animation;

/// <summary>Writes a clip's pose at <paramref name="time"/> seconds (0..clip length) into <paramref name="pose"/>.</summary>
public delegate void PoseFunction(float time, PoseWriter pose);
