/*
 * Pairs a layer's index with the transform its panels hang under.
 */
namespace OrvikFramework.UI;

public sealed record UILayer(int i, Transform root);
