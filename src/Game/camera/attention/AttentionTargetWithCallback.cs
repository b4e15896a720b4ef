/// <summary>A queued attention request and what to call once the camera has it in view.</summary>
public readonly record struct AttentionTargetWithCallback(AttentionCameraSettings TargetSettings, Action? OnCameraFocus);
