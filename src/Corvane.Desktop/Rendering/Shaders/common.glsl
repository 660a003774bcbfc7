// Put before every shader. Textures and results are premultiplied by their alpha, so one blend mode serves both what
// covers and what adds light.

float luma(vec3 rgb) {
    return dot(rgb, vec3(0.299, 0.587, 0.114));
}
