/*
 * Registers the controller for walking by click and adds its three floor marks as root objects, so
 * that they do not move along with the visitor. It takes the player from the pool, so
 * CameraComposition has to run first.
 */
namespace Vistoran.Composition;

/// <summary>Walking by click, with its three marks on the floor.</summary>
internal static class WalkingComposition
{
    public static void Wire(ExhibitionScene scene)
    {
        var navigation = new SceneNavigationController
        {
            Player = scene.Pool.CameraController.FirstPersonView,
            MovementController = scene.Pool.FirstPersonController,
            MovementMarker = FloorMarks.MovementMarker(),
            WaypointEffect = FloorMarks.Waypoint(),
            MovementImpossible = FloorMarks.Impossible(),
        };
        scene.Pool.SceneNavigationController = scene.Controllers.Add(navigation);
        scene.Add(navigation.MovementMarker, navigation.WaypointEffect, navigation.MovementImpossible);
    }
}
