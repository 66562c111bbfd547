namespace Monetization.AdsManagement;

/// <summary>Position codes of AdMob views, as the network numbers them.</summary>
public enum AdmobPosition { Top = 0, Bottom = 1, TopLeft = 2, TopRight = 3, BottomLeft = 4, BottomRight = 5, Center = 6 }

/// <summary>Position codes of MAX banners and MRECs, as the network numbers them.</summary>
public enum MaxPosition { TopLeft = 0, TopCenter = 1, TopRight = 2, Centered = 3, CenterLeft = 4, CenterRight = 5, BottomLeft = 6, BottomCenter = 7, BottomRight = 8 }

public enum ConsentDebugGeography { Disabled = 0, EEA = 1, NotEEA = 2 }
