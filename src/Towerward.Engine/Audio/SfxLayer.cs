namespace Towerward.Engine.Audio;

/// <summary>One tone of a layered effect: when it starts and how loud it is in the mix.</summary>
public sealed record SfxLayer(SfxParams Tone, float Delay = 0f, float Gain = 1f);
