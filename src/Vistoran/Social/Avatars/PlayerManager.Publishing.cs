namespace Vistoran.Social;

// Tells the host where the local visitor is.
public sealed partial class PlayerManager
{
    /// <summary>Samples of the pose per second.</summary>
    public float NetworkSendRate = 1f;

    private double? _sampleStart;
    private MovementMessage? _lastSent;

    /// <summary>Raised with the JSON text of an <see cref="OutgoingNetworkMovementMessage"/> when the pose has changed.</summary>
    public event Action<string>? OnPosePublished;

    protected override void Update()
    {
        if (OnPosePublished is null || !Enabled || Pool.MainController.CurrentStep != ExhibitionStep.Preview)
        {
            _sampleStart = null;
            return;
        }

        float interval = (float)(Time.Now - (_sampleStart ??= Time.Now));
        if (interval >= 1f / NetworkSendRate)
        {
            _sampleStart = Time.Now;
            CameraController view = Pool.CameraController;
            Vector3 feet = view.FirstPersonCamera.Position - Vector3.Up * CameraController.CAMERA_HEIGHT;
            SendMovementMessage(feet, view.FirstPersonView.Rotation, interval);
        }
    }

    private void SendMovementMessage(Vector3 position, Quaternion rotation, float interval)
    {
        if (_lastSent?.HasPose(position, rotation) != true)
        {
            _lastSent = new MovementMessage(position, rotation, interval);
            OnPosePublished?.Invoke(Json.Write(_lastSent.ToNetworkMessage()));
        }
    }
}
