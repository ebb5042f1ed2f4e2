-- One schema for SQLite and PostgreSQL. Times are milliseconds since 1970.

CREATE TABLE accounts (
    id              TEXT PRIMARY KEY,
    name            TEXT NOT NULL,
    name_key        TEXT NOT NULL,
    email_marketing BOOLEAN NOT NULL,
    created_at      BIGINT NOT NULL
);

CREATE TABLE logins (
    email         TEXT PRIMARY KEY,
    account_id    TEXT NOT NULL REFERENCES accounts,
    password_hash TEXT NOT NULL,
    created_at    BIGINT NOT NULL
);
CREATE INDEX logins_by_account ON logins (account_id);

CREATE TABLE sessions (
    token_hash TEXT PRIMARY KEY,
    account_id TEXT NOT NULL REFERENCES accounts,
    push_token TEXT
);
CREATE INDEX sessions_by_account ON sessions (account_id);

CREATE TABLE password_resets (
    token_hash TEXT PRIMARY KEY,
    email      TEXT NOT NULL REFERENCES logins ON DELETE CASCADE,
    created_at BIGINT NOT NULL
);

CREATE TABLE mission_results (
    account_id TEXT NOT NULL REFERENCES accounts,
    mission_id TEXT NOT NULL,
    result     TEXT NOT NULL,
    PRIMARY KEY (account_id, mission_id)
);

CREATE TABLE friend_requests (
    sender_id   TEXT NOT NULL REFERENCES accounts,
    receiver_id TEXT NOT NULL REFERENCES accounts,
    PRIMARY KEY (sender_id, receiver_id)
);
CREATE INDEX friend_requests_by_receiver ON friend_requests (receiver_id);

-- A friendship is two rows, one for each direction.
CREATE TABLE friends (
    account_id TEXT NOT NULL REFERENCES accounts,
    friend_id  TEXT NOT NULL REFERENCES accounts,
    PRIMARY KEY (account_id, friend_id)
);

-- Every edition of a map stays for ever: matches, and games saved on players' devices, go by its id.
CREATE TABLE map_editions (
    id       TEXT PRIMARY KEY,
    record   TEXT NOT NULL,
    tile_map BYTEA NOT NULL
);

CREATE TABLE maps (
    id           TEXT PRIMARY KEY,
    owner_id     TEXT NOT NULL REFERENCES accounts,
    edition_id   TEXT NOT NULL REFERENCES map_editions,
    name_key     TEXT NOT NULL,
    players      INTEGER NOT NULL,
    unlisted     BOOLEAN NOT NULL,
    published_at BIGINT NOT NULL
);
CREATE INDEX maps_by_owner ON maps (owner_id);
CREATE INDEX maps_by_date ON maps (published_at);

CREATE TABLE minimaps (
    name TEXT PRIMARY KEY,
    png  BYTEA NOT NULL
);

-- A favourite is a published map or an official one.
CREATE TABLE favorite_maps (
    account_id TEXT NOT NULL REFERENCES accounts,
    map_id     TEXT NOT NULL,
    PRIMARY KEY (account_id, map_id)
);

CREATE TABLE matches (
    id                TEXT PRIMARY KEY,
    owner_id          TEXT NOT NULL REFERENCES accounts,
    tag               INTEGER NOT NULL,
    status            INTEGER NOT NULL,
    current_player    TEXT NOT NULL,
    version           BIGINT NOT NULL,
    summary           TEXT NOT NULL,
    map_width         INTEGER NOT NULL,
    map_height        INTEGER NOT NULL,
    turn_number       INTEGER NOT NULL,
    last_event_id     INTEGER NOT NULL,
    turn_end_event_id INTEGER NOT NULL,
    updated_at        BIGINT NOT NULL
);
CREATE INDEX matches_waiting ON matches (status, tag);

-- The receipt is the hash of the seat's last accepted submission, beside the version that it made.
CREATE TABLE seats (
    account_id      TEXT NOT NULL REFERENCES accounts,
    match_id        TEXT NOT NULL REFERENCES matches ON DELETE CASCADE,
    receipt         TEXT NOT NULL DEFAULT '',
    receipt_version BIGINT NOT NULL DEFAULT 0,
    PRIMARY KEY (account_id, match_id)
);

-- A match's states, known by their last event: the present one, those that replays start from, and posted turns.
CREATE TABLE snapshots (
    match_id      TEXT NOT NULL REFERENCES matches,
    last_event_id INTEGER NOT NULL,
    posted        BOOLEAN NOT NULL DEFAULT FALSE,
    state         BYTEA NOT NULL,
    PRIMARY KEY (match_id, last_event_id)
);

-- A post has no date, and is not shown, while its match is running under fog.
CREATE TABLE posts (
    match_id      TEXT NOT NULL REFERENCES matches,
    type          INTEGER NOT NULL,
    turn_number   INTEGER NOT NULL,
    account_id    TEXT NOT NULL REFERENCES accounts,
    tag           INTEGER NOT NULL,
    content       TEXT NOT NULL,
    score         BIGINT NOT NULL,
    from_event_id INTEGER NOT NULL,
    to_event_id   INTEGER NOT NULL,
    posted_at     BIGINT,
    PRIMARY KEY (match_id, type, turn_number)
);
CREATE INDEX posts_by_date ON posts (tag, posted_at);

CREATE TABLE wins (
    match_id   TEXT NOT NULL REFERENCES matches,
    account_id TEXT NOT NULL REFERENCES accounts,
    tag        INTEGER NOT NULL,
    won_at     BIGINT NOT NULL,
    PRIMARY KEY (match_id, account_id)
);
CREATE INDEX wins_by_date ON wins (tag, won_at);
