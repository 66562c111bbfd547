namespace Monetization;

/// <summary>Stand-in for the shared monetization enumeration until its branch is merged.</summary>
public enum ProgressStatusType { Started = 0, Completed = 1, Failed = 2 }
