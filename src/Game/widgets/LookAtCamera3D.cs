using Hearth.Cameras;
using Hearth.Core;

namespace Game.Widgets;

/// <summary>A billboard: turns its object to face the way the main camera faces, on enable, on its first frame and after each frame's updates, as its flags say.</summary>
public class LookAtCamera3D : Component
{
    public bool activeOnEnable = true;
    public bool activeOnStart = true;
    public bool isUpdate = true;
    public Camera? mainCamera;
    public Transform? mTranform;

    protected override void Awake()
    {
        mainCamera = Camera.Main;
        mTranform = Transform;
    }

    protected override void OnEnable() { if (activeOnEnable) OnActive(); }

    protected override void Start() { if (activeOnStart) OnActive(); }

    protected override void LateUpdate() { if (isUpdate) OnActive(); }

    public void OnActive()
    {
        if (mainCamera == null) mainCamera = Camera.Main;
        if (mainCamera == null || mTranform == null) return;
        var cam = mainCamera.Transform;
        mTranform.LookAt(mTranform.Position + cam.Forward, cam.Up);
    }
}
