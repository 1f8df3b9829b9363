namespace Zumel.Setting;

/// <summary>What a settings button does once its press animation has played.</summary>
public delegate void DL_OnClick();
