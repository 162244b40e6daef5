/*
 * Stages and outcomes of a scene load; None is the default value.
 */
namespace Ombrel;

public enum SceneLoadState { None, Preparing, ShowingUI, Loading, AlmostDone, Completed, Failed, Cancelled }
