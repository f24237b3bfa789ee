namespace Desktop;

/// <summary>
/// The 3D shader. All light is worked out at the vertices, in the camera's space; a pixel costs next to nothing.
/// </summary>
static class WorldGlsl
{
    public const string vertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 corner;
        layout(location = 3) in vec4 color;
        uniform vec4 lens[2];      // projection; size of a pixel at distance 1, time
        uniform vec4 lights[7];    // direction and colour of key, fill and rim; ambient
        uniform vec4 casters[3];   // centre and radius
        uniform vec4 modelView[4];
        uniform vec4 material[4];  // colour; emission; rim; gloss, is double-sided, is opaque, covers what is behind
        out vec4 tint;
        out vec2 uv;

        float Sunlight(vec3 point) {
            float light = 1.0;
            for (int i = 0; i < 3; i++) {
                vec3 toCaster = casters[i].xyz - point;
                float along = dot(toCaster, lights[0].xyz), radius = casters[i].w;
                if (along > 0.0 && radius > 0.0)
                    light *= smoothstep(radius * 0.85, radius * 1.05, length(toCaster - along * lights[0].xyz));
            }
            return light;
        }

        vec3 Illuminate(vec3 base, vec3 point, vec3 n, vec3 toEye) {
            vec3 facing = vec3(dot(n, lights[0].xyz), dot(n, lights[2].xyz), dot(n, lights[4].xyz));
            // Thin things let light through, so a ring is never dark from one side.
            facing = material[3].y > 0.0 ? 0.35 + 0.65 * abs(facing) : max(facing * 0.9 + 0.1, 0.0);
            vec3 key = lights[1].rgb * facing.x * Sunlight(point);
            float edge = 1.0 - abs(dot(n, toEye));
            edge *= edge * edge * (1.0 - material[3].y);
            float glint = pow(max(dot(n, normalize(lights[0].xyz + toEye)), 0.0), 24.0) * material[3].x * 0.5;
            return base * (lights[6].rgb + key + lights[3].rgb * facing.y) + key * glint + material[1].rgb * color.rgb
                + edge * (lights[5].rgb * facing.z + material[2].rgb * material[2].a);
        }

        void main() {
            mat3 turn = mat3(modelView[0].xyz, modelView[1].xyz, modelView[2].xyz);
            vec3 point = turn * position + modelView[3].xyz;
            float pixel = lens[1].x * max(point.z, 1e-4), time = lens[1].y;
            vec4 paint = color * material[0];
            uv = corner;
        #if defined(Glows)
            // What is smaller than a pixel would flicker: it is drawn larger and fainter. What is about to pass the eye fades.
            float radius = normal.x * length(turn[0]), drawn = max(radius, 1.3 * pixel);
            paint.a *= radius / drawn * smoothstep(radius, 2.0 * radius, point.z);
            paint.a *= 1.0 + 0.25 * sign(normal.y) * sin(time * (0.7 + 2.0 * normal.y) + normal.y * 90.0);
            point.xy += corner * drawn;
        #elif defined(Strokes)
            float drawn = max(corner.y * 0.75, pixel);
            paint.a *= corner.y * 0.75 / drawn;
            point += normalize(cross(turn * normal, point) + vec3(1e-9)) * corner.x * drawn;
        #elif !defined(Unlit)
            mat3 cofactors = mat3(cross(turn[1], turn[2]), cross(turn[2], turn[0]), cross(turn[0], turn[1]));
            vec3 n = normalize(cofactors * normal * sign(dot(turn[0], cofactors[0]))), toEye = -normalize(point);
            #if defined(Lit)
            paint.rgb = Illuminate(paint.rgb, point, n, toEye);
            #elif defined(Atmosphere)
            uv.x = -dot(n, toEye);
            #else
            float edge = 1.0 - abs(dot(n, toEye));
            paint.a *= 0.3 + 0.8 * edge;
            // An opaque hologram has no overlap to show its form by, so its facets are shaded, all in one hue.
            float shade = (0.3 + 0.9 * color.g) * (0.7 + 0.6 * dot(n, lights[0].xyz));
            paint.rgb = mix(paint.rgb, material[0].rgb * (vec3(0.0, 0.1, 0.3) + shade + 0.9 * edge * edge * edge), material[3].z);
            uv.x = point.y * lens[0].y / point.z * 30.0 - time * 1.5;
            #endif
        #endif
            float alpha = max(paint.a, material[3].z);
            tint = vec4(paint.rgb * alpha, alpha * material[3].w);
            gl_Position = vec4(point.xy * lens[0].xy, point.z * lens[0].z + lens[0].w, point.z);
        }
        """;

    public const string fragment = """
        in vec4 tint;
        in vec2 uv;
        out vec4 pixel;
        uniform sampler2D picture;
        void main() {
            pixel = tint;
        #if defined(Glows)
            float light = max(1.0 - dot(uv, uv), 0.0);
            pixel *= light * light * light;
        #elif defined(Strokes)
            pixel *= 1.0 - abs(uv.x);
        #elif defined(Atmosphere)
            float thickness = clamp(uv.x * 1.7 - 0.1, 0.0, 1.0);
            pixel *= thickness * thickness * thickness;
        #elif defined(Hologram)
            pixel.rgb *= 0.72 + abs(fract(uv.x) - 0.5) * 0.8;
        #elif defined(Textured)
            pixel *= texture(picture, uv);
        #endif
        }
        """;
}
