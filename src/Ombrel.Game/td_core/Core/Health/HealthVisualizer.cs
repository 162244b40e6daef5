namespace Core;

/// <summary>A health bar in the world that turns to the camera and hides while the health is full.</summary>
public class HealthVisualizer : Component
{
    public DamageableBehaviour? damageableBehaviour;

    /// <summary>Its local x scale is the share of health left.</summary>
    public Transform? healthBar;

    /// <summary>Its local x scale is the share of health lost.</summary>
    public Transform? backgroundBar;
    public bool showWhenFull;

    /// <summary>Keeps an empty bar from hanging over its owner's fall.</summary>
    public bool hideWhenEmpty;

    /// <summary>Look for the active camera every <see cref="cameraCheckInterval"/> seconds.</summary>
    public bool useDynamicCamera = true;
    public float cameraCheckInterval = 0.1f;

    private Transform? m_CameraToFace;
    private Damageable? m_Damageable;
    private float m_LastCameraCheckTime;

    public void AssignDamageable(Damageable damageable)
    {
        if (m_Damageable != null) m_Damageable.healthChanged -= OnHealthChanged;
        m_Damageable = damageable;
        damageable.healthChanged += OnHealthChanged;
    }

    public void UpdateHealth(float normalizedHealth)
    {
        if (healthBar != null) healthBar.LocalScale = new Vector3(normalizedHealth, 1f, 1f);
        if (backgroundBar != null) backgroundBar.LocalScale = new Vector3(1f - normalizedHealth, 1f, 1f);
        SetVisible((normalizedHealth < 1f || showWhenFull) && !(hideWhenEmpty && normalizedHealth <= 0f));
    }

    public void SetVisible(bool visible) => Owner.SetActive(visible);

    public void SetCameraReference(Transform? cameraTransform) => m_CameraToFace = cameraTransform;

    /// <summary>Faces the first active camera from now on, if there is one.</summary>
    public void UpdateCameraReference()
    {
        if (Camera.Main is { } camera) m_CameraToFace = camera.Transform;
    }

    protected override void OnCreate()
    {
        if (damageableBehaviour != null) AssignDamageable(damageableBehaviour.configuration);
    }

    protected override void OnStart() => UpdateCameraReference();

    protected override void OnFrame()
    {
        if (useDynamicCamera && Time.Now - m_LastCameraCheckTime >= cameraCheckInterval)
        {
            UpdateCameraReference();
            m_LastCameraCheckTime = Time.Now;
        }
        if (m_CameraToFace != null) Transform.Rotation = Quaternion.LookRotation(-m_CameraToFace.Forward);
    }

    private void OnHealthChanged(HealthChangeInfo info) => UpdateHealth(info.damageable.normalisedHealth);
}
