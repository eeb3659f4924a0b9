namespace Brambleward.Game.Online;

/// <summary>The step of a daily quest a count works toward or has just reached, with the step before it.</summary>
public readonly record struct QuestStep(int lastStep, int step, int reward, int num);
