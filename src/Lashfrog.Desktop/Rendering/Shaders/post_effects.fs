#version 330

// The full-screen looks over the drawn world: slow motion (loses colour, a cool tint, darker edges) and hurt
// (a red vignette that pulses). Both may be on at once; each amount is 0..1.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float slowAmount;
uniform float hurtAmount;
uniform float time;
uniform vec2 resolution;

out vec4 finalColor;

void main()
{
    vec4 source = texture(texture0, fragTexCoord);
    vec2 centred = fragTexCoord - vec2(0.5);
    centred.x *= resolution.x / max(resolution.y, 1.0);
    float radius = length(centred);

    float grey = dot(source.rgb, vec3(0.299, 0.587, 0.114));
    vec3 slow = mix(source.rgb, vec3(grey), 0.8);
    slow = slow * vec3(0.82, 0.92, 1.12) + vec3(0.0, 0.015, 0.05);
    slow *= 1.0 - 0.65 * smoothstep(0.35, 0.95, radius);
    vec3 colour = mix(source.rgb, slow, clamp(slowAmount, 0.0, 1.0));

    float pulse = 0.7 + 0.3 * sin(time * 8.0);
    float edge = smoothstep(0.25, 0.85, radius) * pulse * clamp(hurtAmount, 0.0, 1.0);
    colour = mix(colour, vec3(0.9, 0.04, 0.04), clamp(edge, 0.0, 0.9));

    finalColor = vec4(colour, 1.0) * colDiffuse * fragColor;
}
