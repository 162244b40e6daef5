/*
 * Assembles drivable vehicles from a model, a collider, a rigid body, sprung wheels and a seat.
 * AddRunabout and AddPedalCart both go through AddChassis and then set their own engine figures
 * and extras. AddJoyrider takes a finished car and gives it a driver and steering of its own. The
 * model has to be on the root first, since seat, steering wheel and pedals are found by bone name.
 * Hub height doubles as wheel radius throughout.
 */
namespace Ombrel.Content;

/// <summary>Builds vehicles that a character can drive, or that drive themselves.</summary>
public static class Vehicles
{
    /// <summary>
    /// Must equal the outer radius of VehicleModels.Wheel. The cart's hub height of 0.27 gives a
    /// scale of 0.27 / 0.42, about 0.64.
    /// </summary>
    private const float ModelWheelRadius = 0.42f;

    public static Car AddRunabout(SceneObject root, Model model)
    {
        Car car = AddChassis(root, model, mass: 900f, new Vector3(1.9f, 0.82f, 3.9f), new Vector3(0.94f, 0.42f, 1.22f));
        car.Engine = new EngineSettings { MaxForwardSpeed = 22f, MaxRearSpeed = 9f, AutoBrakeForce = 220f, CenterOfMass = Vector3.Up * 0.45f };
        root.Add(new SoundSource { Clip = Sounds.Clip(Sfx.EngineLoop), Loop = true, SpatialBlend = 1f, Volume = 0.5f });
        // Needs the Car and the SoundSource on the same object, and both are there by now.
        root.Add<EngineVoice>();
        return car;
    }

    public static Car AddPedalCart(SceneObject root)
    {
        Car cart = AddChassis(root, VehicleModels.PedalCart, mass: 120f, new Vector3(1.1f, 0.4f, 1.7f), new Vector3(0.55f, 0.27f, 0.62f));
        cart.Engine = new EngineSettings
        {
            MaxForwardSpeed = 8f,
            MaxRearSpeed = 4f,
            TorqueForce = 45f,
            BrakeForce = 90f,
            AutoBrakeForce = 18f,
            CenterOfMass = Vector3.Up * 0.25f,
        };
        root.Require<VornVehicleCharacterIK>().AnimationWeights.FootPlacement = true;
        // Axle 1 is the rear one, by the order in AddChassis. The foot targets are children of the
        // pedals, so they move round with the crank.
        Part(root, "Crank").Owner.Add(new BikePedal
        {
            BackWheel = cart.Axles[1].Left,
            PedalRotateSpeed = 45f,
            LeftPedal = Part(root, "LeftPedal"),
            RightPedal = Part(root, "RightPedal"),
            LeftFootTarget = Part(root, "LeftFoot"),
            RightFootTarget = Part(root, "RightFoot"),
        });
        return cart;
    }

    /// <summary>Puts a zombie at the wheel, who roams about the world's origin.</summary>
    public static void AddJoyrider(Car car, float range)
    {
        car.Engine.MaxForwardSpeed = 7f;
        // Keeps characters from getting in, since the seat is taken by a driver who is just a
        // model placed under it.
        car.Owner.Require<VornVehicleCharacterIK>().CharactersCanGetVehicle = false;
        SceneObject driver = ZombieModels.Aviator.Place(Part(car.Owner, "Seat").Owner, "Driver", (0, -0.3, -0.05));
        // Swings each leg forward, nearly level, into a sitting pose.
        foreach (string leg in (string[])["LeftLeg", "RightLeg"]) Part(driver, leg).LocalRotation = Quaternion.Euler(-80f, 0f, 0f);

        // Fitted to the runabout: its collider ends at 1.95, so a ray that starts at 1.9 looks
        // about 1.55 past the nose. At a height of 0.6 it meets the bales, which are 0.9 tall.
        var ahead = new VehicleRaycastCheck { OriginPosition = new Vector3(0f, 0.6f, 1.9f), RayMaxDistance = 1.6f, RayLayerMask = KitLayers.Solid };
        car.Owner.Add(new VehicleAI { FrontCheck = ahead });
        car.Owner.Add(new VehicleAIRandomDestination
        {
            RandomMode = VehicleAIRandomDestination.Modes.WorldPosition,
            Range = range,
            RefreshByDistance = 4f,
        });
    }

    /// <param name="hub">Of the right front wheel, at rest; its height is the wheel's radius.</param>
    private static Car AddChassis(SceneObject root, Model model, float mass, Vector3 size, Vector3 hub)
    {
        model.AddTo(root);
        root.Layer = KitLayers.Vehicle;
        // The box begins at nine tenths of the hub's height, so it clears level ground and the
        // wheels carry the weight. For the runabout it spans 0.378 to 1.198.
        root.Add(new BoxCollider { Size = size, Center = Vector3.Up * (hub.Y * 0.9f + size.Y / 2f), Material = new PhysicsMaterial(Friction: 0.2f) });
        root.Add(new RigidBody { Mass = mass, AngularDrag = 1.5f });
        AddSeat(root, exitAt: size.X / 2f + 0.8f);
        // Front axle first, then the rear, whose lock of 0 keeps it from steering. The overturn
        // box sits a little above the collider: 0.42 + 0.82 + 0.2 = 1.44 for the runabout.
        return root.Add(new Car
        {
            Axles = [AddAxle(root, hub, mass, lockDegrees: 34f), AddAxle(root, hub.WithZ(-hub.Z), mass, lockDegrees: 0f)],
            SteeringWheel = Part(root, "Helm"),
            RotateToUpInAirSpeed = 2f,
            Overturn = new VehicleOverturnCheck
            {
                CheckboxPosition = Vector3.Up * (hub.Y + size.Y + 0.2f),
                CheckboxLayerMask = 1 << Layers.Default,
                EnableAntiOverturn = true,
            },
        });
    }

    /// <summary>
    /// Springs scale with mass, so it cancels out and both vehicles sag alike: mass * 9.81 / 4
    /// divided by mass * 24.5 is about 0.1.
    /// </summary>
    private static Car.Axle AddAxle(SceneObject root, Vector3 hub, float mass, float lockDegrees)
    {
        var axle = new Car.Axle { MaxSteerAngle = lockDegrees };
        (axle.Left, axle.LeftMesh) = AddWheel(hub.WithX(-hub.X));
        (axle.Right, axle.RightMesh) = AddWheel(hub);
        return axle;

        // Under a quarter of the weight these springs give way by 0.1, which leaves the hub 0.15 below its mount.
        (WheelCollider, Transform) AddWheel(Vector3 at) => (
            root.Child("Suspension", at + Vector3.Up * 0.15f).Add(new WheelCollider
            {
                Radius = at.Y,
                SuspensionDistance = 0.25f,
                Spring = mass * 24.5f,
                Damper = mass * 2.2f,
                GroundLayers = KitLayers.Solid,
            }),
            VehicleModels.Wheel.Place(root, "Wheel", at, scale: at.Y / ModelWheelRadius).Transform);
    }

    private static void AddSeat(SceneObject root, float exitAt)
    {
        // The tag is read from freshly made settings, so the area carries their default tag rather
        // than a copied string.
        SceneObject area = root.Child("Vehicle Area", Vector3.Up * 0.8f);
        (area.Tag, area.Layer) = (new CheckNearVehiclesSettings().EnterVehiclesAreaTag, Layers.Default);
        area.Add(new SphereCollider { Radius = 0.7f, IsTrigger = true });
        root.Add(new VornVehicleCharacterIK
        {
            CharacterExitingPosition = new Vector3(-exitAt, 0.2f, 0f),
            InverseKinematicTargetPositions = new IKTargetPositions
            {
                CharacterPosition = Part(root, "Seat"),
                LeftHandPositionIK = Part(root, "LeftHand"),
                RightHandPositionIK = Part(root, "RightHand"),
                LeftFootPositionIK = Part(root, "LeftFoot"),
                RightFootPositionIK = Part(root, "RightFoot"),
            },
        });
    }

    /// <summary>
    /// Searches below the root by name. The null check is silenced, so a misspelt bone shows up
    /// only where the result is used.
    /// </summary>
    private static Transform Part(SceneObject root, string name) => root.Transform.FindDeep(name)!;

    /// <summary>Hums while the engine runs, the higher the faster it goes.</summary>
    private sealed class EngineVoice : Component
    {
        protected override void OnFrame()
        {
            (Vehicle vehicle, SoundSource voice) = (Require<Vehicle>(), Require<SoundSource>());
            // Absolute values make reversing sound like driving forward. At rest the pitch is 0.8;
            // at a speed of 22 with a throttle of 1 it is 0.8 + 1.32 + 0.15 = 2.27.
            voice.Pitch = 0.8f + MathF.Abs(vehicle.ForwardSpeed) * 0.06f + MathF.Abs(vehicle.FinalThrottle) * 0.15f;
            // Runs each frame, so Play is called only when the voice is silent; otherwise the loop
            // would be started over and over.
            if (!vehicle.IsOn) voice.Stop();
            else if (!voice.IsPlaying) voice.Play();
        }
    }
}
